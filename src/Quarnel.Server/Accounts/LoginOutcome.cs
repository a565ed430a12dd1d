namespace Quarnel.Server.Accounts;

internal enum LoginOutcome
{
    SignedIn,
    WrongSecret,
    Banned,
    Delayed,
    Maintenance,
}
