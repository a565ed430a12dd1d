using System.Security.Cryptography;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>Identifiers and secrets for one installation, from the system's cryptographic generator.</summary>
internal static class InstallRandom
{
    public static string Hex(int bytes) => Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(bytes));

    public static string Secret() => Convert.ToBase64String(RandomNumberGenerator.GetBytes(32)).TrimEnd('=').Replace('+', '-').Replace('/', '_');
}
