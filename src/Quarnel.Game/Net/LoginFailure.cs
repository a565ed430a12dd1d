namespace Quarnel.Game.Net;

/// <summary>Why a sign-in was refused.</summary>
public enum LoginFailure
{
    None = 0,
    Banned = 2,
    Delayed = 3,
    Maintenance = 4,
}
