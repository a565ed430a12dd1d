namespace Quarnel.Engine.Platform;

/// <summary>
/// The player's sign-in with the platform: an account id, and a secret that proves it to the game
/// server (sent as <c>auth_token</c>; never logged or shown).
/// </summary>
public interface ISignInService
{
    bool IsAuthenticated { get; }

    /// <summary>The account id; empty until authenticated.</summary>
    string UserId { get; }

    /// <summary>The account's secret; empty until authenticated.</summary>
    string Secret { get; }

    /// <summary>Signs the local player in; the answer (success or not) always comes, on the main thread.</summary>
    void Authenticate(Action<bool> onDone);
}
