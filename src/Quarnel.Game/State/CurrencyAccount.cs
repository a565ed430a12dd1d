using System.Text.Json;
using Quarnel.Game.Core;

namespace Quarnel.Game.State;

/// <summary>One currency's balance with its running totals of everything spent and acquired.</summary>
public sealed class CurrencyAccount
{
    public event Action? OnUpdateCurrency;

    internal CurrencyType currencyType;
    internal int value;
    internal long accValue;
    internal long accAcqValue;

    // Stored form, meaningful only between Pack and Unpack.
    public int _saved;
    public long _acc;
    public long _acq;

    public CurrencyType Type => currencyType;
    public int Value => value;

    /// <summary>The name the progression screens use for the balance.</summary>
    public int _value => value;
    public long AccValue => accValue;
    public long AccAcqValue => accAcqValue;

    public void Add(int amount)
    {
        if (amount < 0)
        {
            GameLog.Warn($"ignored a negative grant of {amount} {currencyType}");
            return;
        }
        value = SaturatingAdd(value, amount);
        if (accAcqValue < long.MaxValue - amount)
        {
            accAcqValue += amount;
        }
        OnUpdateCurrency?.Invoke();
    }

    public void Spend(int amount)
    {
        value = SaturatingAdd(value, -(long)amount);
        if (accValue < long.MaxValue - amount)
        {
            accValue += amount;
        }
        OnUpdateCurrency?.Invoke();
    }

    public void Pack()
    {
        _saved = value;
        _acc = accValue;
        _acq = accAcqValue;
    }

    public void Unpack()
    {
        accValue = _acc;
        value = _saved;
        accAcqValue = _acq;
        _saved = 0;
        _acc = 0;
        _acq = 0;
    }

    // A balance that would pass the 32-bit range stops at its edge instead of wrapping.
    private static int SaturatingAdd(int balance, long delta) =>
        (int)Math.Clamp(balance + delta, int.MinValue, int.MaxValue);

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("_saved", _saved);
        writer.WriteNumber("_acc", _acc);
        writer.WriteNumber("_acq", _acq);
        writer.WriteEndObject();
    }

    internal void ReadStored(JsonElement element)
    {
        _saved = StoredJson.GetInt(element, "_saved", _saved);
        _acc = StoredJson.GetLong(element, "_acc", _acc);
        _acq = StoredJson.GetLong(element, "_acq", _acq);
    }
}
