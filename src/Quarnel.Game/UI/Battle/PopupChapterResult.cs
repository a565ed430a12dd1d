using Quarnel.Game.UI.Common.Popups;

namespace Quarnel.Game.UI.Battle;

/// <summary>The chapter result: cleared or failed, the battle's numbers and rewards, and the way back to the lobby.</summary>
public sealed class PopupChapterResult : Popup
{
    /// <summary>1 after a clear, 0 after a defeat; set before the popup opens.</summary>
    public int result;

    public void SetResult(int value) => result = value;
}
