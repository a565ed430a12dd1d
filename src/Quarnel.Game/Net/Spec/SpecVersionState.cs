namespace Quarnel.Game.Net.Spec;

/// <summary>The server's verdict on the cached specification.</summary>
public enum SpecVersionState
{
    Error = -1,
    Latest = 1,
    Old = 2,
    Invalid = 3,
}
