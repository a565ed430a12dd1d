using Quarnel.Game.State.Rewards;

namespace Quarnel.Game.State.Notices;

/// <summary>
/// What the player state tells the interface: refusals to show, rewards to list and show, and the changes that
/// screens redraw on. The interface installs its implementation in <see cref="StateNotifier"/>; the state never
/// reaches a screen itself.
/// </summary>
public interface IStateNotifier
{
    /// <summary>Shows a short message by its text key (a refusal such as "not_enough_gold").</summary>
    void Toast(string key);

    /// <summary>Adds a granted reward to the next showing of the reward popup.</summary>
    void ListReward(RewardItem reward);

    /// <summary>Opens the reward popup with what was listed, under a title key.</summary>
    void ShowRewards(string titleKey);

    /// <summary>The first piece of equipment was acquired: locks that depend on it may have changed.</summary>
    void LockStateChanged();

    /// <summary>A season-pass track was bought.</summary>
    void PassChanged();

    /// <summary>Equipment box keys were granted: the shop and its badges redraw.</summary>
    void BoxKeysChanged();

    /// <summary>The daily jewel subscription started: its first jewels arrive by post once the rewards are seen.</summary>
    void DailyJewelStarted();
}
