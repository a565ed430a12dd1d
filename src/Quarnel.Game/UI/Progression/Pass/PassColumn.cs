/*
 * Fills one reward track of the pass from the season's entries and the player's progress. SetData
 * first creates missing cells and level markers from the templates, then refreshes all of them,
 * forces both layouts and sizes the backdrop. Cells and markers are kept between calls and find
 * their entry through their 1-based Id.
 */
using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI;
using Quarnel.Engine.UI.Layout;
using Quarnel.Game.State;
using Quarnel.Game.State.Rewards;
using Quarnel.Game.State.Tables;

namespace Quarnel.Game.UI.Progression.Pass;

/// <summary>One track of the pass: a cell per level, grown as levels appear and never shrunk, over a backdrop that fills down to the last level reached.</summary>
public sealed class PassColumn : Component
{
    /// <summary>The height each level takes in the column.</summary>
    public const float RowStep = 220f;

    public Func<RectTransform, PassCell>? cellTemplate;
    public Func<RectTransform, PassProgress>? markerTemplate;
    public RectTransform? cellRoot;
    public RectTransform? progressRoot;
    public RectTransform? bgRect;

    public readonly List<PassCell> cells = [];
    public readonly List<PassProgress> markers = [];

    /// <summary>
    /// Call it with the same type each time, since a cell keeps the Type from its creation while
    /// the rewards follow this argument. The entries must not be fewer than the existing cells,
    /// because each cell indexes the list by its Id.
    /// </summary>
    public void SetData(List<SeasonPassEntry> entries, PassType type)
    {
        while (cells.Count < entries.Count && cellRoot is not null && cellTemplate is not null)
        {
            var cell = cellTemplate(cellRoot);
            cell.Transform.LocalScale = Vector3.One;
            // Taken before the cell is added, so the first cell gets 1 and reads entries[0].
            cell.Id = cells.Count + 1;
            cell.Type = type;
            cells.Add(cell);
            if (progressRoot is not null && markerTemplate is not null)
            {
                var marker = markerTemplate(progressRoot);
                marker.Transform.LocalScale = Vector3.One;
                marker.Id = cell.Id;
                markers.Add(marker);
            }
        }
        var pass = UserDataManager.Instance.GetBattlePassData();
        foreach (var cell in cells)
        {
            // Claimed state is looked up by row.id, while the cell claims by its position, so ids
            // are expected to run 1, 2, 3 in list order.
            var row = entries[cell.Id - 1];
            switch (type)
            {
                case PassType.Normal:
                    cell.SetItem(RewardItem.Create(row.rewardTypeFree, row.rewardValueFree), false, pass.IsFreeRewarded(row.id));
                    break;
                case PassType.Premium:
                    cell.SetItem(RewardItem.Create(row.rewardTypePremium1, row.rewardValuePremium1), !pass.IsPremium(), pass.IsPremiumRewarded(row.id));
                    break;
                default:
                    cell.SetItem(RewardItem.Create(row.rewardTypePremium2, row.rewardValuePremium2), !pass.IsSuperPremium(), pass.IsSuperPremiumRewarded(row.id));
                    break;
            }
        }
        foreach (var marker in markers)
        {
            // The gauge piece leads to the next level, hence the test of Id + 1. The last marker
            // has no next level, so its gauge is hidden.
            marker.UpdateView(entries[marker.Id - 1].level, pass.IsLevelReached(marker.Id), pass.IsLevelReached(marker.Id + 1), marker.Id == entries.Count);
        }
        if (progressRoot is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(progressRoot);
        }
        if (cellRoot is not null)
        {
            LayoutRebuilder.ForceRebuildLayoutImmediate(cellRoot);
        }
        if (bgRect is not null)
        {
            var level = UserDataManager.Instance.GetProfileData().Level;
            // Finds the highest id whose required level the account has reached; 0 means none,
            // which puts the lower edge at 0.
            var m = 0;
            foreach (var row in entries)
            {
                if (row.level <= level)
                {
                    m = Math.Max(m, row.id);
                }
            }
            // A negative offset moves the lower edge down, one RowStep per level plus 50: with m =
            // 3 it is -(220 x 3) - 50 = -710.
            bgRect.OffsetMin = new Vector2(0, m != 0 ? -(RowStep * m) - 50 : 0);
        }
    }
}
