/*
 * Holds the player's record, converts it to and from JSON and performs the daily and weekly
 * resets. On the way in, Parse creates a record from the text, Unpack readies the sub-models and
 * InitAfterLoad fills missing stamps and catches up on resets that are due; on the way out, Pack
 * must run before ToJson. The caller makes these calls in order, as none of them triggers the
 * next. While the game runs, the reset checks can be repeated at will, since they change nothing
 * until a period ends.
 */
using System.Buffers;
using System.Text;
using System.Text.Json;
using Quarnel.Game.State.Equipment;
using Quarnel.Game.State.Models;

namespace Quarnel.Game.State;

/// <summary>
/// The player's whole state: three time stamps, the validity flag and twelve sub-models, exchanged with the
/// server as one JSON text whose keys are the stored field names.
/// </summary>
public sealed class UserData
{
    private const double DayMs = 86_400_000;

    public double _timeStamp;
    /// <summary>
    /// Unix time in milliseconds of the last daily reset; 0 means that none is recorded yet.
    /// _lastWeek works the same way.
    /// </summary>
    public double _lastDay;
    public double _lastWeek;
    public bool _isValid;
    public ProfileData _profileData = new();
    public CurrencyData _currencyData = new();
    public ShopData _shopData = new();
    public EquipmentData _equipmentData = new();
    public BattleData _battleData = new();
    public OfflineRewardData _offlineRewardData = new();
    public StatBuildData _statBuildData = new();
    public GamePlayData _gamePlayData = new();
    public AttendanceData _attendanceData = new();
    public OptionData _optionData = new();
    public BattlePassData _battlePassData = new();
    public QuestClearData _questClearData = new();

    public double TimeStamp => _timeStamp;

    public bool IsValid => _isValid;

    /// <summary>Raised after a daily or weekly reset so that the reset reaches the server.</summary>
    internal Action? ResetPerformed;

    /// <summary>
    /// Must run before ToJson, which writes the sub-models as they stand. The option and
    /// quest-clear data have no step here, although ToJson writes them too.
    /// </summary>
    public void Pack()
    {
        _shopData.Pack();
        _battlePassData.Pack();
        _currencyData.Pack();
        _equipmentData.Pack();
        _statBuildData.Pack();
        _profileData.Pack();
        _gamePlayData.Pack();
        _attendanceData.Pack();
        _offlineRewardData.Pack();
        _battleData.Pack();
    }

    /// <summary>
    /// The counterpart of Pack, covering the same ten sub-models in the same order. A sub-model
    /// added to one method needs adding to the other.
    /// </summary>
    public void Unpack()
    {
        _shopData.Unpack();
        _battlePassData.Unpack();
        _currencyData.Unpack();
        _equipmentData.Unpack();
        _statBuildData.Unpack();
        _profileData.Unpack();
        _gamePlayData.Unpack();
        _attendanceData.Unpack();
        _offlineRewardData.Unpack();
        _battleData.Unpack();
    }

    public void InitAfterLoad(double now)
    {
        // Written only when absent, so the first login keeps its original time through later
        // loads; the energy stamp below follows the same rule.
        if (!_gamePlayData.HasKey("first_login"))
        {
            _gamePlayData.SetValue("first_login", now);
        }
        if (!_gamePlayData.HasKey("update_energy"))
        {
            _gamePlayData.SetValue("update_energy", now);
        }
        _equipmentData.InitAfterLoad();
        _gamePlayData.InitAfterLoad();
        // Runs before the reset checks because the daily reset works on the shop data and the play
        // data together.
        _shopData.InitAdRewardKeys(_gamePlayData);
        // The returned waiting times are dropped here; the calls matter for the resets they
        // perform when the player has been away past a boundary.
        CheckDailyReset(now);
        CheckWeeklyReset(now);
    }

    /// <summary>Time to the next daily reset, performing the reset when it is due.</summary>
    public TimeSpan CheckDailyReset(double now) => CheckReset(ref _lastDay, 1, now, static data =>
    {
        data._shopData.DailyReset(data._gamePlayData);
        data._questClearData.ResetDaily(data._gamePlayData);
    });

    /// <summary>Time to the next weekly reset, performing the reset when it is due.</summary>
    public TimeSpan CheckWeeklyReset(double now) => CheckReset(ref _lastWeek, 7, now, static data =>
        data._questClearData.ResetWeekly(data._gamePlayData));

    // Resets fall at 00:00 UTC: the period runs from the midnight that starts the day of the last reset. The
    // resets are static, so the checks the one-second tick makes allocate nothing.
    private TimeSpan CheckReset(ref double last, int days, double now, Action<UserData> reset)
    {
        // A record without a stamp starts its period now, so a new player's first reset comes at a
        // later midnight and not on this call.
        if (last == 0)
        {
            last = now;
        }
        // Date cuts the stamp to its midnight before the days are added. A last reset on Tuesday
        // at 15:00 gives Wednesday 00:00 for one day and the following Tuesday 00:00 for seven, so
        // the weekly boundary follows the weekday of the last reset and not a fixed one.
        var next = ToUtc(last).Date.AddDays(days);
        var current = ToUtc(now);
        // Strictly later, so a check made exactly at the boundary already resets.
        if (next > current)
        {
            return next - current;
        }
        // The order matters: the stamp moves only after the reset has succeeded, so one that
        // throws is due again on the next check, and the callback runs last so that it sees both
        // the cleared data and the new stamp.
        reset(this);
        // Takes the current time and not the missed boundary, so an absence of ten days leads to
        // one daily reset, not ten, and the next period counts from today's midnight.
        last = now;
        ResetPerformed?.Invoke();
        // Zero tells the caller that a reset was just performed; the time to the following one
        // comes from the next call.
        return TimeSpan.Zero;
    }

    /// <summary>
    /// UnixEpoch is in UTC and adding to it keeps that kind, so the day boundaries do not depend on
    /// the machine's time zone.
    /// </summary>
    private static DateTime ToUtc(double ms) => DateTime.UnixEpoch.AddMilliseconds(ms);

    /// <summary>The stored record as JSON text; the record must be packed.</summary>
    public string ToJson()
    {
        var buffer = new ArrayBufferWriter<byte>(8192);
        // The writer must be disposed before the buffer is read, because disposal flushes the last
        // bytes into it. The 8192 bytes are only a starting size; the buffer grows when the record
        // is larger.
        using (var writer = new Utf8JsonWriter(buffer))
        {
            WriteStored(writer);
        }
        return Encoding.UTF8.GetString(buffer.WrittenSpan);
    }

    private void WriteStored(Utf8JsonWriter writer)
    {
        // The key names are the storage contract and must match those in ReadStored exactly. A
        // field written here but not read there falls back to its default after the next load.
        writer.WriteStartObject();
        writer.WriteNumber("_timeStamp", _timeStamp);
        writer.WriteNumber("_lastDay", _lastDay);
        writer.WriteNumber("_lastWeek", _lastWeek);
        writer.WriteBoolean("_isValid", _isValid);
        writer.WritePropertyName("_profileData");
        _profileData.WriteStored(writer);
        writer.WritePropertyName("_currencyData");
        _currencyData.WriteStored(writer);
        writer.WritePropertyName("_shopData");
        _shopData.WriteStored(writer);
        writer.WritePropertyName("_equipmentData");
        _equipmentData.WriteStored(writer);
        writer.WritePropertyName("_battleData");
        _battleData.WriteStored(writer);
        writer.WritePropertyName("_offlineRewardData");
        _offlineRewardData.WriteStored(writer);
        writer.WritePropertyName("_statBuildData");
        _statBuildData.WriteStored(writer);
        writer.WritePropertyName("_gamePlayData");
        _gamePlayData.WriteStored(writer);
        writer.WritePropertyName("_attendanceData");
        _attendanceData.WriteStored(writer);
        writer.WritePropertyName("_optionData");
        _optionData.WriteStored(writer);
        writer.WritePropertyName("_battlePassData");
        _battlePassData.WriteStored(writer);
        writer.WritePropertyName("_questClearData");
        _questClearData.WriteStored(writer);
        writer.WriteEndObject();
    }

    /// <summary>
    /// Reads a stored record. Missing keys keep their defaults and unknown keys are ignored; text that is not a
    /// record, lacks <c>_isValid</c> or holds a value of the wrong kind raises <see cref="UserDataFormatException"/>.
    /// </summary>
    public static UserData Parse(string json)
    {
        try
        {
            // The document is disposed when this method returns and its elements become unusable
            // then, so the ReadStored methods must copy values out and not keep an element.
            using var document = JsonDocument.Parse(json);
            var root = document.RootElement;
            if (root.ValueKind != JsonValueKind.Object)
            {
                throw new UserDataFormatException("the player record is not a JSON object");
            }
            // The flag is checked here because ReadStored would let a missing one pass as the
            // default false.
            if (!root.TryGetProperty("_isValid", out var valid) || valid.ValueKind is not (JsonValueKind.True or JsonValueKind.False))
            {
                throw new UserDataFormatException("the player record has no \"_isValid\" flag");
            }
            var record = new UserData();
            record.ReadStored(root);
            // The record is still in its stored form; the caller has to run Unpack and
            // InitAfterLoad on it.
            return record;
        }
        catch (JsonException e)
        {
            // Parser errors are rethrown as the record's own exception type, with the original
            // attached, so callers can catch one type for bad text.
            throw new UserDataFormatException("the player record is not valid JSON: " + e.Message, e);
        }
    }

    private void ReadStored(JsonElement root)
    {
        // The field's current value is passed as the fallback, which is how a missing key keeps
        // its default.
        _timeStamp = StoredJson.GetDouble(root, "_timeStamp", _timeStamp);
        _lastDay = StoredJson.GetDouble(root, "_lastDay", _lastDay);
        _lastWeek = StoredJson.GetDouble(root, "_lastWeek", _lastWeek);
        _isValid = StoredJson.GetBool(root, "_isValid", _isValid);
        // A sub-model whose key is missing keeps the fresh instance from its field initializer, so
        // an older record without it still loads. The variable declared here is reused by the
        // lines below.
        if (StoredJson.TryGetObject(root, "_profileData", out var e)) _profileData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_currencyData", out e)) _currencyData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_shopData", out e)) _shopData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_equipmentData", out e)) _equipmentData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_battleData", out e)) _battleData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_offlineRewardData", out e)) _offlineRewardData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_statBuildData", out e)) _statBuildData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_gamePlayData", out e)) _gamePlayData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_attendanceData", out e)) _attendanceData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_optionData", out e)) _optionData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_battlePassData", out e)) _battlePassData.ReadStored(e);
        if (StoredJson.TryGetObject(root, "_questClearData", out e)) _questClearData.ReadStored(e);
    }
}
