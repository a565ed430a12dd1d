namespace Quarnel.Game.State;

/// <summary>The currencies; None and LegendaryScroll have no account.</summary>
public enum CurrencyType
{
    None = 0,
    Gold = 1,
    Jewel = 2,
    Energy = 3,
    StatPoint = 4,
    Exp = 5,
    NormalScroll = 6,
    RareScroll = 7,
    EpicScroll = 8,
    LegendaryScroll = 9,
}
