namespace Quarnel.Engine.Platform;

/// <summary>Opens a link outside the game.</summary>
public interface IUrlOpener
{
    /// <summary>Opens an http, https or mailto address; anything else is refused. True when it was handed on.</summary>
    bool Open(string url);
}
