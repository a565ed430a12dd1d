namespace Quarnel.Engine.Platform.Desktop;

/// <summary>The local account: its id and the secret that proves it to the game server.</summary>
internal readonly record struct LocalAccount(string Id, string Secret)
{
    public static LocalAccount New() => new("local-" + InstallRandom.Hex(16), InstallRandom.Secret());

    // The secret stays out of every message.
    public override string ToString() => Id;
}
