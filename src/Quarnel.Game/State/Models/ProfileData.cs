using System.Text.Json;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;
using Quarnel.Game.State.Notices;

namespace Quarnel.Game.State.Models;

/// <summary>The player's account level, 1 to 100.</summary>
public sealed class ProfileData
{
    public const int MaxLevel = 100;

    private int level = 1;

    // A record without the key starts at level 1, as a new player does.
    public int _level = 1;

    public int Level
    {
        get => level;
        set => level = value;
    }

    /// <summary>
    /// Turns experience into levels while it covers the current level's need, granting each level's jewels,
    /// statistic points and extra reward and listing them in the reward popup; true when a level was gained.
    /// </summary>
    public bool LevelUp()
    {
        var hub = UserDataManager.Instance;
        var gained = false;
        while (true)
        {
            var need = PlayerLevel.GetNeedExp(level);
            if (hub.GetCurrencyData().GetExp() < need || level >= MaxLevel)
            {
                return gained;
            }
            var jewels = new CurrencyReward(CurrencyType.Jewel, PlayerLevel.GetRewardJewel(level));
            jewels.Grant(Source);
            StateNotifier.Current.ListReward(jewels);
            var points = PlayerLevel.GetRewardStatPoint(level);
            hub.AddStatPoint(points);
            StateNotifier.Current.ListReward(new CurrencyReward(CurrencyType.StatPoint, points));
            if (PlayerLevel.GetLevelReward(level) is { } extra)
            {
                extra.Grant(Source);
                StateNotifier.Current.ListReward(extra);
            }
            hub.SpendExp(need);
            level++;
            gained = true;
        }
    }

    private const string Source = "level_up";

    public void Pack() => _level = Cap(level);

    public void Unpack()
    {
        level = Cap(_level);
        _level = 0;
    }

    private static int Cap(int value) => Math.Clamp(value, 1, MaxLevel);

    internal void WriteStored(Utf8JsonWriter writer)
    {
        writer.WriteStartObject();
        writer.WriteNumber("_level", _level);
        writer.WriteEndObject();
    }

    internal void ReadStored(JsonElement element) => _level = StoredJson.GetInt(element, "_level", _level);
}
