namespace Quarnel.Game.UI.Progression.Pass;

/// <summary>The season pass's tracks.</summary>
public enum PassType
{
    Normal = 0,
    Premium = 1,
    SuperPremium = 2,
}
