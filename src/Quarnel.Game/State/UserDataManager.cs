using System.Globalization;
using Quarnel.Engine.Objects;
using Quarnel.Engine.Routines;
using Quarnel.Game.Battle.World.Stats;
using Quarnel.Game.Core;
using Quarnel.Game.Core.Analytics;
using Quarnel.Game.Core.Clock;
using Quarnel.Game.Core.Localisation;
using Quarnel.Game.Core.Platform;
using Quarnel.Game.Net;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State;

/// <summary>
/// The one owner of the player record. Every balance change goes through it, with the acquisition ceilings; it
/// runs the one-second tick (energy refill, reset countdowns) and saves the whole record to the server.
/// </summary>
public sealed class UserDataManager
{
    private const double HourMs = 3_600_000;
    private const double DayMs = 86_400_000;

    private static readonly string[] JewelCeilingExempt = ["post", "shop", "battle_pass_premium", "battle_pass_super_premium"];

    public static UserDataManager Instance { get; set; } = null!;

    /// <summary>The device's system language code; the localisation keeps it.</summary>
    public static int systemLanguage
    {
        get => Localization.SystemLanguage;
        set => Localization.SystemLanguage = value;
    }

    /// <summary>The signed-in player's user id, which every signed request carries.</summary>
    public static int Uid => NetworkManager.Uid;

    private readonly CountdownText energyLeft = new(CountdownText.MinutesSeconds);
    private readonly CountdownText dailyLeft = new(FormatClock);
    private readonly CountdownText weeklyLeft = new(static weekly => weekly > TimeSpan.FromHours(24)
        ? string.Format(CultureInfo.InvariantCulture, "{0}d {1}h", weekly.Days, weekly.Hours)
        : FormatClock(weekly));
    public HeroBaseStatSystem? baseStats;
    public UserData? record;
    public bool loaded;

    private readonly Component routineHost;
    private readonly RecordSaver saver;
    private readonly BlackUserReporter reporter;
    private int holdCount;

    public UserDataManager(Component host)
    {
        routineHost = host;
        saver = new RecordSaver(this, host);
        reporter = new BlackUserReporter(this);
    }

    public static void SetUid(int uid) => NetworkManager.SetUid(uid);

    // The names the lobby and shop screens read the countdowns by.
    public string EnergyRefillCountdown => energyLeft.Text;
    public string DailyResetCountdown => dailyLeft.Text;
    public string WeeklyResetCountdown => weeklyLeft.Text;

    public string energyCountdown => energyLeft.Text;
    public string dailyCountdown => dailyLeft.Text;
    public string weeklyCountdown => weeklyLeft.Text;

    /// <summary>True while at least one screen holds the save back.</summary>
    public bool saveHold => holdCount > 0;

    /// <summary>True while saves are failing; the record is kept and sent again.</summary>
    public bool SaveFailing => saver.Failing;

    /// <summary>True when the server has not yet accepted the latest changes.</summary>
    public bool IsDirty => saver.Dirty;

    internal RecordSaver Saver => saver;

    /// <summary>
    /// Adopts the server's record, or makes a new player when there is none or it is explicitly not valid; builds
    /// the statistic chain and starts the tick.
    /// </summary>
    public void Load(UserData? loadedRecord)
    {
        if (loaded)
        {
            // A second reply must not replace the record in use or start a second tick.
            GameLog.Warn("the player record is already loaded; a second load is ignored");
            return;
        }
        var isNew = loadedRecord is not { IsValid: true };
        if (!isNew)
        {
            loadedRecord!.Unpack();
            record = loadedRecord;
        }
        else
        {
            CreateNewUserData();
        }
        var player = record!;
        baseStats = new HeroBaseStatSystem();
        player.ResetPerformed = RequestSave;
        player.InitAfterLoad(ServerClock.Now());
        baseStats.SetSource(player._equipmentData.StatSystem!);
        baseStats.RecalculateChain();
        player._statBuildData.RebuildStatSystem();
        player._currencyData.SetTypes();
        AnalyticsLog.PlayerLevel = () => record?._profileData.Level ?? 0;
        AnalyticsLog.CurrentChapter = () => record?._battleData.GetCurrentChapter() ?? 0;
        loaded = true;
        routineHost.GameObject.AddComponent(new SaveOnLeave(this));
        // The save sent on quit may have to wait for one on its way; the process ends only once both are answered.
        routineHost.Loop.AddExitWork(() => (saver.InFlight || saver.Dirty) && !NetworkManager.Instance.NetworkStopped);
        routineHost.StartRoutine(Tick());
        if (isNew)
        {
            // A new player exists on the server from the start, not only after the first change.
            RequestSave();
        }
    }

    public void CreateNewUserData()
    {
        record = new UserData { _isValid = true };
        record._offlineRewardData.ResetClaim();
    }

    private UserData Record => record ?? throw new InvalidOperationException("the player record is not loaded");

    public ProfileData GetProfileData() => Record._profileData;
    public CurrencyData GetCurrencyData() => Record._currencyData;
    public ShopData GetShopData() => Record._shopData;
    public EquipmentData GetEquipmentData() => Record._equipmentData;
    public BattleData GetBattleData() => Record._battleData;
    public OfflineRewardData GetOfflineRewardData() => Record._offlineRewardData;
    public StatBuildData GetStatBuildData() => Record._statBuildData;
    public GamePlayData GetGamePlayData() => Record._gamePlayData;
    public AttendanceData GetAttendanceData() => Record._attendanceData;
    public OptionData GetOptionData() => Record._optionData;
    public BattlePassData GetBattlePassData() => Record._battlePassData;
    public QuestClearData GetQuestClearData() => Record._questClearData;

    public float GetMaxHp() => baseStats!.Get("hp") * (1 + (baseStats.Get("hp_max_increase_per") * 0.01f));

    public float GetAttack() => baseStats!.Get("atk") * (1 + (baseStats.Get("attack_per") * 0.01f));

    public StatTreeSource GetBuildStats() => GetStatBuildData().GetStatSystem();

    public void ResetStats()
    {
        GetStatBuildData().ResetAll();
        StateNotifier.Current.Toast("alert_stat_reset");
    }

    public bool HasGold(int amount) => GetCurrencyData().GetGold() >= amount;
    public bool HasJewel(int amount) => GetCurrencyData().GetJewel() >= amount;
    public bool HasEnergy(int amount) => GetCurrencyData().GetEnergy() >= amount;
    public bool HasNormalScroll(int amount) => GetCurrencyData().GetNormalScroll() >= amount;
    public bool HasRareScroll(int amount) => GetCurrencyData().GetRareScroll() >= amount;

    public void AddGold(int amount) => Acquire(CurrencyType.Gold, amount, "GOLD_ACQ_CEIL", "massive_gold_acquisition");

    public void AddEnergy(int amount) => Acquire(CurrencyType.Energy, amount, "ENERGY_ACQ_CEIL", "massive_energy_acquisition");

    public void AddNormalScroll(int amount) =>
        Acquire(CurrencyType.NormalScroll, amount, "NORMAL_SCROLL_ACQ_CEIL", "massive_normal_scroll_acquisition");

    public void AddRareScroll(int amount) =>
        Acquire(CurrencyType.RareScroll, amount, "RARE_SCROLL_ACQ_CEIL", "massive_rare_scroll_acquisition");

    public void AddEpicScroll(int amount) =>
        Acquire(CurrencyType.EpicScroll, amount, "EPIC_SCROLL_ACQ_CEIL", "massive_epic_scroll_acquisition");

    public void AddJewel(string source, int amount)
    {
        if (IgnoreNegative(CurrencyType.Jewel, amount))
        {
            return;
        }
        if (Array.IndexOf(JewelCeilingExempt, source) < 0 && amount > SpecDataManager.GetOptionInt("JEWEL_ACQ_CEIL"))
        {
            reporter.CeilingBroken("massive_jewel_acquisition");
            return;
        }
        AnalyticsLog.LogGetJewel(source, amount);
        GetCurrencyData().AddJewel(amount);
        RequestSave();
    }

    public void AddExp(int amount)
    {
        if (IgnoreNegative(CurrencyType.Exp, amount))
        {
            return;
        }
        GetCurrencyData().AddExp(amount);
        RequestSave();
    }

    /// <summary>Adds statistic points without a save; the callers save.</summary>
    public void AddStatPoint(int amount)
    {
        if (!IgnoreNegative(CurrencyType.StatPoint, amount))
        {
            GetCurrencyData().AddStatPoint(amount);
        }
    }

    /// <summary>Gives back currency that was spent (level resets, merges): no ceiling applies, the record is saved.</summary>
    public void Refund(CurrencyType type, int amount)
    {
        if (IgnoreNegative(type, amount))
        {
            return;
        }
        GetCurrencyData().Add(type, amount);
        RequestSave();
    }

    private void Acquire(CurrencyType type, int amount, string ceilingKey, string reason)
    {
        if (IgnoreNegative(type, amount))
        {
            return;
        }
        if (amount > SpecDataManager.GetOptionInt(ceilingKey))
        {
            reporter.CeilingBroken(reason);
            return;
        }
        GetCurrencyData().Add(type, amount);
        RequestSave();
    }

    private static bool IgnoreNegative(CurrencyType type, int amount)
    {
        if (amount >= 0)
        {
            return false;
        }
        GameLog.Warn($"ignored a negative grant of {amount} {type}");
        return true;
    }

    public void SpendGold(int amount, Action? onDone) =>
        Spend(CurrencyType.Gold, amount, HasGold(amount), "not_enough_gold", onDone);

    public void SpendNormalScroll(int amount, Action? onDone) =>
        Spend(CurrencyType.NormalScroll, amount, HasNormalScroll(amount), "not_enough_normal_scroll", onDone);

    public void SpendRareScroll(int amount, Action? onDone) =>
        Spend(CurrencyType.RareScroll, amount, HasRareScroll(amount), "not_enough_rare_scroll", onDone);

    public void SpendJewel(string reason, int amount, Action? onDone)
    {
        if (IsEarlyJewelAbuse())
        {
            reporter.CeilingBroken("massive_jewel_use");
            return;
        }
        if (!HasJewel(amount))
        {
            StateNotifier.Current.Toast("not_enough_jewel");
            return;
        }
        AnalyticsLog.LogUseJewel(reason, amount);
        GetCurrencyData().SpendJewel(amount);
        onDone?.Invoke();
        RequestSave();
    }

    // A new player who has not paid and has already used more jewels than anyone honest could on day one.
    private bool IsEarlyJewelAbuse()
    {
        var firstLogin = GetGamePlayData().GetValueOrDefault("first_login", ServerClock.Now());
        return ServerClock.Now() - firstLogin < DayMs
            && !GetShopData().IsPaid
            && GetCurrencyData().jewel.AccValue > SpecDataManager.GetOptionInt("JEWEL_ACC_USE_CEIL");
    }

    public void SpendEnergy(int amount)
    {
        GetCurrencyData().SpendEnergy(amount);
        RequestSave();
    }

    public void SpendExp(int amount)
    {
        GetCurrencyData().SpendExp(amount);
        RequestSave();
    }

    private void Spend(CurrencyType type, int amount, bool affordable, string shortKey, Action? onDone)
    {
        if (!affordable)
        {
            StateNotifier.Current.Toast(shortKey);
            return;
        }
        GetCurrencyData().Spend(type, amount);
        onDone?.Invoke();
        RequestSave();
    }

    public void AddEquipment(EquipmentItem piece)
    {
        GetEquipmentData().AddItem(piece);
        var counters = GetGamePlayData();
        counters.AddValue("equipment_acquisition", 1);
        counters.AddValue("daily_quest_equipment_summon_count", 1);
        if (counters.GetValue("equipment_acquisition") == 1)
        {
            StateNotifier.Current.LockStateChanged();
        }
        RequestSave();
    }

    /// <summary>Refunds a levelled piece with the rewards listed, then removes it; the caller saves.</summary>
    public bool RemoveEquipment(EquipmentItem piece)
    {
        var refunded = false;
        if (piece.Level >= 1)
        {
            refunded = piece.ResetLevel(true);
        }
        piece.ClearChangedListeners();
        GetEquipmentData().RemoveItem(piece);
        return refunded;
    }

    /// <summary>Holds every pending save back until the returned hold, and every other one, is released.</summary>
    public SaveHold AcquireSaveHold()
    {
        holdCount++;
        return new SaveHold(this);
    }

    internal void ReleaseHold() => holdCount = Math.Max(0, holdCount - 1);

    /// <summary>Saves once the holds are released; several requests in one frame make one save.</summary>
    public void RequestSave()
    {
        if (record != null)
        {
            saver.Request(waitForHold: true);
        }
    }

    /// <summary>Saves at once, ignoring the holds.</summary>
    public void SaveNow()
    {
        if (record != null)
        {
            saver.Request(waitForHold: false);
        }
    }

    /// <summary>Quits the application once whatever the server has not yet accepted has been saved.</summary>
    public void Quit() => SaveThen(Application.Quit);

    /// <summary>Saves whatever the server has not yet accepted, then calls back (also when the save fails).</summary>
    public void SaveThen(Action onSettled) => saver.SaveThen(onSettled);

    private IEnumerator<Wait> Tick()
    {
        while (true)
        {
            var now = ServerClock.Now();
            RefillEnergy(now);
            var player = Record;
            dailyLeft.Set(player.CheckDailyReset(now));
            weeklyLeft.Set(player.CheckWeeklyReset(now));
            yield return Wait.RealSeconds(1);
        }
    }

    internal void RefillEnergy(double now)
    {
        var counters = GetGamePlayData();
        if (!counters.HasKey("update_energy"))
        {
            counters.SetValue("update_energy", now);
            return;
        }
        var max = SpecDataManager.GetOptionInt("ENERGY_PER_HOUR_MAX");
        var balance = GetCurrencyData().GetEnergy();
        if (balance >= max)
        {
            counters.SetValue("update_energy", now);
            energyLeft.Clear();
            return;
        }
        var stamp = counters.GetValue("update_energy");
        var elapsed = Math.Max(0, now - stamp);
        if (elapsed >= HourMs)
        {
            var hours = Math.Floor(elapsed / HourMs);
            var grant = (long)SpecDataManager.GetOptionInt("ENERGY_PER_HOUR") * (long)hours;
            if (balance + grant > max)
            {
                grant = max - balance;
                counters.SetValue("update_energy", now);
            }
            else
            {
                counters.SetValue("update_energy", stamp + (hours * HourMs));
            }
            AddEnergy((int)grant);
            if (GetCurrencyData().GetEnergy() >= max)
            {
                energyLeft.Clear();
                return;
            }
        }
        // The part of the hour already run, also in the second that refills.
        var remaining = HourMs - (elapsed % HourMs);
        energyLeft.Set(TimeSpan.FromMilliseconds(remaining));
    }

    private static string FormatClock(TimeSpan span) => span.ToString(@"hh\:mm\:ss", CultureInfo.InvariantCulture);
}
