using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using Quarnel.Server.Hosting;

namespace Quarnel.Server.Accounts;

/// <summary>Hashes what the server must recognise but never keep: install secrets and access tokens.</summary>
internal sealed class CredentialHasher(ServerKey serverKey)
{
    private const int TokenBytes = 32;

    /// <summary>Keyed with the server key, so a copied database alone does not let anyone test guesses.</summary>
    public byte[] HashSecret(string secret) => HMACSHA256.HashData(serverKey.Bytes, Encoding.UTF8.GetBytes(secret));

    public static bool SecretMatches(byte[] expected, byte[] actual) => CryptographicOperations.FixedTimeEquals(expected, actual);

    /// <summary>Tokens are random with 256 bits, so a plain hash is enough to keep them unreadable at rest.</summary>
    public static byte[] HashToken(string token) => SHA256.HashData(Encoding.UTF8.GetBytes(token));

    public static string NewToken() => Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));
}
