namespace Quarnel.Engine.Platform.Desktop;

/// <summary>What one copy of the account on disk holds.</summary>
internal enum AccountCopyState
{
    Missing,
    Valid,

    /// <summary>Read, but not an account: cut short, random, empty or wrong-shaped.</summary>
    Damaged,

    /// <summary>Could not be read at all (access, I/O); its contents may be fine, so it is left alone.</summary>
    Unreachable,
}
