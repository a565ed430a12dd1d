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

    /// <summary>
    /// True when the account stored on this machine could not be read: sign-in fails, and no new account
    /// is made, until the player chooses to start one (<see cref="StartNewAccount"/>).
    /// </summary>
    bool AccountUnreadable { get; }

    /// <summary>The player chose to start a new account in place of the unreadable one; the next sign-in makes it.</summary>
    void StartNewAccount();
}
