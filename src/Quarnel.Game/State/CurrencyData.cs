/*
 * Holds the player's wallet as eight CurrencyAccount objects, reached either by CurrencyType or
 * through a shortcut per currency. Saving takes two steps, Pack and then WriteStored; loading runs
 * the other way, ReadStored and then Unpack. These steps and the JSON keys all follow the order of
 * _currencies.
 */
using System.Text.Json;

namespace Quarnel.Game.State;

/// <summary>The wallet: one account per spendable currency. It checks nothing; the hub applies tests and ceilings.</summary>
public sealed class CurrencyData
{
    public const int StartingEnergy = 30;

    public readonly CurrencyAccount gold = new();
    public readonly CurrencyAccount jewel = new();
    public readonly CurrencyAccount energy = new();
    public readonly CurrencyAccount statPoint = new();
    public readonly CurrencyAccount exp = new();
    public readonly CurrencyAccount normalScroll = new();
    public readonly CurrencyAccount rareScroll = new();
    public readonly CurrencyAccount epicScroll = new();

    /// <summary>
    /// Types are set first so that the accounts are labelled before use. The starting energy goes
    /// through Add, so it also counts as acquired: a new wallet has a balance of 30 and an acquired
    /// total of 30.
    /// </summary>
    public CurrencyData()
    {
        SetTypes();
        energy.Add(StartingEnergy);
    }

    /// <summary>
    /// Each read creates a new array around the same account objects. Its order must match
    /// StoredKeys entry by entry, or balances would be stored under another currency's key.
    /// </summary>
    public CurrencyAccount[] _currencies =>
        [gold, jewel, energy, statPoint, exp, normalScroll, rareScroll, epicScroll];

    /// <summary>
    /// Throws for a type without an account, so a new currency needs a case here as well as in
    /// _currencies, StoredKeys and SetTypes.
    /// </summary>
    public CurrencyAccount GetAccount(CurrencyType type) => type switch
    {
        CurrencyType.Gold => gold,
        CurrencyType.Jewel => jewel,
        CurrencyType.Energy => energy,
        CurrencyType.StatPoint => statPoint,
        CurrencyType.Exp => exp,
        CurrencyType.NormalScroll => normalScroll,
        CurrencyType.RareScroll => rareScroll,
        CurrencyType.EpicScroll => epicScroll,
        _ => throw new ArgumentException("not defined type"),
    };

    public int GetBalance(CurrencyType type) => GetAccount(type).Value;

    /// <summary>
    /// An amount of zero is dropped, so no update event is raised. The shortcuts such as AddGold go
    /// straight to the account and do raise it for zero.
    /// </summary>
    public void Add(CurrencyType type, int amount)
    {
        if (amount != 0)
        {
            GetAccount(type).Add(amount);
        }
    }

    /// <summary>
    /// The balance may go below zero: spending 25 from 10 leaves -15. Callers test the balance
    /// first.
    /// </summary>
    public void Spend(CurrencyType type, int amount)
    {
        if (amount != 0)
        {
            GetAccount(type).Spend(amount);
        }
    }

    public void AddGold(int amount) => gold.Add(amount);
    public void AddJewel(int amount) => jewel.Add(amount);
    public void AddEnergy(int amount) => energy.Add(amount);
    public void AddStatPoint(int amount) => statPoint.Add(amount);
    public void AddExp(int amount) => exp.Add(amount);
    public void AddNormalScroll(int amount) => normalScroll.Add(amount);
    public void AddRareScroll(int amount) => rareScroll.Add(amount);
    public void AddEpicScroll(int amount) => epicScroll.Add(amount);

    public void SpendGold(int amount) => gold.Spend(amount);
    public void SpendJewel(int amount) => jewel.Spend(amount);
    public void SpendEnergy(int amount) => energy.Spend(amount);
    public void SpendStatPoint(int amount) => statPoint.Spend(amount);
    public void SpendExp(int amount) => exp.Spend(amount);
    public void SpendNormalScroll(int amount) => normalScroll.Spend(amount);
    public void SpendRareScroll(int amount) => rareScroll.Spend(amount);

    public int GetGold() => gold.Value;
    public int GetJewel() => jewel.Value;
    public int GetEnergy() => energy.Value;
    public int GetStatPoint() => statPoint.Value;
    public int GetExp() => exp.Value;
    public int GetNormalScroll() => normalScroll.Value;
    public int GetRareScroll() => rareScroll.Value;

    public void SetTypes()
    {
        gold.currencyType = CurrencyType.Gold;
        jewel.currencyType = CurrencyType.Jewel;
        energy.currencyType = CurrencyType.Energy;
        exp.currencyType = CurrencyType.Exp;
        statPoint.currencyType = CurrencyType.StatPoint;
        normalScroll.currencyType = CurrencyType.NormalScroll;
        rareScroll.currencyType = CurrencyType.RareScroll;
        epicScroll.currencyType = CurrencyType.EpicScroll;
    }

    /// <summary>
    /// Copies live values into the stored fields, which are what WriteStored writes; call it first,
    /// or older values are saved.
    /// </summary>
    public void Pack()
    {
        foreach (var account in _currencies)
        {
            account.Pack();
        }
    }

    /// <summary>
    /// Call once after ReadStored. It clears the stored fields as it copies them, so a second call
    /// would set balances and totals to zero, and it raises no update event.
    /// </summary>
    public void Unpack()
    {
        foreach (var account in _currencies)
        {
            account.Unpack();
        }
    }

    private static readonly string[] StoredKeys =
        ["_gold", "_jewel", "_energy", "_statPoint", "_exp", "_normalScroll", "_rareScroll", "_epicScroll"];

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        var accounts = _currencies;
        for (var i = 0; i < accounts.Length; i++)
        {
            writer.WritePropertyName(StoredKeys[i]);
            accounts[i].WriteStored(writer);
        }
        writer.WriteEndObject();
    }

    /// <summary>
    /// An account whose key yields no object keeps its present stored fields, and Unpack then
    /// copies those.
    /// </summary>
    internal void ReadStored(JsonElement element)
    {
        var accounts = _currencies;
        for (var i = 0; i < accounts.Length; i++)
        {
            if (StoredJson.TryGetObject(element, StoredKeys[i], out var account))
            {
                accounts[i].ReadStored(account);
            }
        }
    }
}
