namespace Quarnel.Server.Accounts;

/// <summary>The outcome of a login; <see cref="Token"/> is set only when signed in.</summary>
internal readonly record struct LoginResult(LoginOutcome Outcome, int Uid, string? Token);
