/*
 * Builds the static list of season pass levels, sorted by id, from the specification. LoadFromSpec
 * enforces that an entry's id is its list position plus one, so code that holds either number can
 * derive the other. The list is replaced only after every row has passed, and Reset empties it.
 */
using Quarnel.Game.Net.Spec;
using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Tables;

/// <summary>One season pass level: the account level that unlocks it and its reward on each of the three tracks.</summary>
public sealed class SeasonPassEntry
{
    public static List<SeasonPassEntry> entries = [];

    public int id;
    public int season;
    public int level;
    public int needPoint;
    public string rewardTypeFree = "";
    public int rewardValueFree;
    public string rewardTypePremium1 = "";
    public int rewardValuePremium1;
    public string rewardTypePremium2 = "";
    public int rewardValuePremium2;

    public static void LoadFromSpec()
    {
        var spec = SpecDataManager.Spec ?? throw new InvalidOperationException("specification not applied");
        var built = (spec.season_pass ?? []).Select(r => new SeasonPassEntry
        {
            id = r.id,
            season = r.season,
            level = r.level,
            needPoint = r.need_point,
            rewardTypeFree = r.reward_type_free ?? "",
            rewardValueFree = r.reward_value_free,
            rewardTypePremium1 = r.reward_type_premium_1 ?? "",
            rewardValuePremium1 = r.reward_value_premium_1,
            rewardTypePremium2 = r.reward_type_premium_2 ?? "",
            rewardValuePremium2 = r.reward_value_premium_2,
        }).OrderBy(e => e.id).ToList();
        // Claims record a level's position while badges look levels up by id; the two must agree.
        for (var i = 0; i < built.Count; i++)
        {
            // The rows are sorted already, so their order in the specification does not matter,
            // but gaps and duplicates do: ids 1, 3 fail at position 2, and so do ids 1, 1, 2. The
            // season is not consulted, so ids run on across seasons.
            if (built[i].id != i + 1)
            {
                throw new InvalidDataException($"season_pass ids must run 1, 2, 3, ...; position {i + 1} holds id {built[i].id}");
            }
            // A type is required on all three tracks, unlike the shop and chapter tables, which
            // leave that option out.
            RewardItem.RequireKnownTypes("season_pass", [built[i].rewardTypeFree, built[i].rewardTypePremium1, built[i].rewardTypePremium2], required: true);
        }
        spec.ReleaseSeasonPass();
        entries = built;
    }

    internal static void Reset() => entries = [];
}
