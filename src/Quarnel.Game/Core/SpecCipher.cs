using System.Globalization;
using System.Numerics;
using System.Security.Cryptography;
using System.Text;

namespace Quarnel.Game.Core;

/// <summary>
/// Small shared operations: the cache cipher, abbreviated numbers, weighted choice, shuffling, clamping,
/// time stamps and angle directions. Number texts use the invariant culture so they read the same
/// everywhere (comma groups, point decimals).
/// </summary>
public static class SpecCipher
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    // The specification cache's format: AES-128-CBC, PKCS#7, key and IV both the first 16 UTF-8 bytes of
    // the key text. It only obscures public data; never reuse it for secrets.
    public static string Encrypt(string plainText, string key)
    {
        using var aes = CreateAes(key);
        var plain = Encoding.UTF8.GetBytes(plainText);
        return Convert.ToBase64String(aes.EncryptCbc(plain, aes.IV, PaddingMode.PKCS7));
    }

    /// <summary>Throws <see cref="FormatException"/> or <see cref="CryptographicException"/> when the text is not ours.</summary>
    public static string Decrypt(string base64Text, string key)
    {
        using var aes = CreateAes(key);
        var cipher = Convert.FromBase64String(base64Text);
        return Encoding.UTF8.GetString(aes.DecryptCbc(cipher, aes.IV, PaddingMode.PKCS7));
    }

    public static string FormatAbbrevNumber(long n)
    {
        if (n < 10000)
        {
            return n.ToString("#,0", Invariant);
        }
        if (n < 1000000)
        {
            return (n / 1000.0).ToString("0.#", Invariant) + "k";
        }
        if (n < 10000000)
        {
            return (n / 1000.0).ToString("0", Invariant) + "k";
        }
        return (n / 1000000.0).ToString("0.#", Invariant) + "m";
    }

    public static string FormatAbbrevInt(int n) => FormatAbbrevNumber(n);

    public static string FormatAbbrevIntN(int n) => FormatAbbrevNumber(n);

    /// <summary>Draws an index with probability proportional to its weight from the game's random source.</summary>
    public static int PickWeightedIndex(float[] weights) => PickWeightedIndex(weights, RandomSource.Current);

    /// <summary>
    /// Draws r in [0, sum] and returns the first index whose running sum reaches it; -1 for no weights, 0 for
    /// one. Should rounding leave r above the last running sum, the last index with a positive weight wins.
    /// </summary>
    public static int PickWeightedIndex(float[] weights, Random random)
    {
        if (weights.Length == 0)
        {
            return -1;
        }
        if (weights.Length == 1)
        {
            return 0;
        }

        var total = 0f;
        foreach (var w in weights)
        {
            if (w < 0 || float.IsNaN(w))
            {
                throw new ArgumentException("weights must not be negative", nameof(weights));
            }
            total += w;
        }

        var r = (float)(random.NextDouble() * total);
        var running = 0f;
        var lastPositive = 0;
        for (var i = 0; i < weights.Length; i++)
        {
            running += weights[i];
            if (running >= r)
            {
                return i;
            }
            if (weights[i] > 0)
            {
                lastPositive = i;
            }
        }
        return lastPositive;
    }

    /// <summary>Shuffles in place from the game's random source.</summary>
    public static void Shuffle<T>(IList<T> list) => Shuffle(list, RandomSource.Current);

    public static void Shuffle<T>(IList<T> list, Random random)
    {
        var k = list.Count;
        while (k > 1)
        {
            var j = random.Next(k);
            k--;
            (list[j], list[k]) = (list[k], list[j]);
        }
    }

    public static double Clamp(double value, double min, double max)
    {
        if (value < min)
        {
            return min;
        }
        return value > max ? max : value;
    }

    /// <summary>The calendar time of a server stamp (milliseconds since 1970), with no time-zone conversion.</summary>
    public static DateTime UnixMillisToTicks(double millis) =>
        new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc).AddMilliseconds(millis);

    public static Vector2 DegreesToDirection(float degrees)
    {
        var a = degrees * 0.017453292f;
        return new Vector2(MathF.Cos(a), MathF.Sin(a));
    }

    private static Aes CreateAes(string key)
    {
        var bytes = new byte[16];
        var encoded = Encoding.UTF8.GetBytes(key);
        Array.Copy(encoded, bytes, Math.Min(16, encoded.Length));
        var aes = Aes.Create();
        aes.Key = bytes;
        aes.IV = bytes;
        return aes;
    }
}
