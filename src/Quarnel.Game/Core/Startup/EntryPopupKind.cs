namespace Quarnel.Game.Core.Startup;

/// <summary>The server's verdicts that the entry scene's own popup shows.</summary>
public enum EntryPopupKind
{
    None = 0,
    ForceUpdate = 1,
    Maintenance = 3,
    Banned = 4,
    Delayed = 6,
}
