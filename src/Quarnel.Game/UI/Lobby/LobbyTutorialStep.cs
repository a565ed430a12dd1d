using System.Numerics;
using Quarnel.Engine.Objects;
using Quarnel.Engine.UI.Widgets;

namespace Quarnel.Game.UI.Lobby;

/// <summary>One step of a screen's guided sequence: what to highlight, where the bubble and the ping go, what it says.</summary>
public sealed class LobbyTutorialStep
{
    /// <summary>Text key of the speech.</summary>
    public string key = "";

    /// <summary>The object to highlight, or none.</summary>
    public GameObject? show;

    /// <summary>The button the next button covers, or none (a tap anywhere advances).</summary>
    public GameObject? button;

    /// <summary>Where the speech bubble goes, or none (it stays where it was).</summary>
    public GameObject? speech;

    /// <summary>Where the ping marker goes, or none (no ping).</summary>
    public GameObject? ping;

    /// <summary>A real button clicked when the player moves past this step, or none.</summary>
    public Button? eventLinkedButton;

    public Vector2 showModify;
    public Vector2 showModifySize;

    /// <summary>Kept with the step; not applied.</summary>
    public Vector2 buttonModify;

    public Vector2 speechModify;
    public Vector2 pingModify;

    /// <summary>Hidden while the step shows; the last step's is shown again when it is passed.</summary>
    public GameObject? hide;

    /// <summary>Which arrow of the bubble shows.</summary>
    public int bubbleType;
}
