namespace Quarnel.Engine.Platform.Desktop;

/// <summary>One copy of the account as read: its state, the account when valid, and why not otherwise.</summary>
internal readonly record struct AccountCopy(AccountCopyState State, LocalAccount Account = default, string Problem = "")
{
    public bool IsValid => State == AccountCopyState.Valid;
}
