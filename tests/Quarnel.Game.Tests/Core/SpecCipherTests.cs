/*
 * Pins down a set of static helpers: short number text, weighted picks, text encryption, time
 * conversion, angles, clamping and shuffling. Most tests are tables of input and expected result,
 * with rows placed on both sides of each limit. Where chance is involved, the random source is
 * passed in, either seeded or replaced by the fixed one at the end, so that each run gives the
 * same answer.
 */
using System.Security.Cryptography;
using Quarnel.Game.Core;

namespace Quarnel.Game.Tests.Core;

public class SpecCipherTests
{
    /// <summary>
    /// Below 10,000 the number is written in full with separators; from 10,000 it is in thousands
    /// with up to one decimal, from 1,000,000 in whole thousands, and from 10,000,000 in millions
    /// with up to one decimal. So 12,345 gives 12.3k but 1,234,567 gives 1235k. Rounding does not
    /// change the band: 999,999 reads 1000k. Negative numbers stay in the first band whatever their
    /// size.
    /// </summary>
    [Theory]
    [InlineData(0, "0")]
    [InlineData(9999, "9,999")]
    [InlineData(10000, "10k")]
    [InlineData(12345, "12.3k")]
    [InlineData(999999, "1000k")]
    [InlineData(1000000, "1000k")]
    [InlineData(1234567, "1235k")]
    [InlineData(9999999, "10000k")]
    [InlineData(10000000, "10m")]
    [InlineData(12345678, "12.3m")]
    [InlineData(-20000, "-20,000")]
    [InlineData(long.MaxValue, "9223372036854.8m")]
    public void FormatAbbrevNumber_uses_the_four_bands(long n, string expected) =>
        Assert.Equal(expected, SpecCipher.FormatAbbrevNumber(n));

    [Fact]
    public void FormatAbbrevInt_widens_to_the_same_text()
    {
        Assert.Equal("2147.5m", SpecCipher.FormatAbbrevInt(int.MaxValue));
        Assert.Equal("-2,147,483,648", SpecCipher.FormatAbbrevIntN(int.MinValue));
    }

    [Fact]
    public void PickWeightedIndex_of_no_weights_is_minus_one_and_of_one_weight_is_zero()
    {
        var random = new CountingRandom(0.5);
        Assert.Equal(-1, SpecCipher.PickWeightedIndex([], random));
        Assert.Equal(0, SpecCipher.PickWeightedIndex([0f], random));
        Assert.Equal(0, SpecCipher.PickWeightedIndex([7f], random));
        // With no weight or a single one there is nothing to choose, so no draw may be taken, even
        // when the single weight is 0.
        Assert.Equal(0, random.Draws);
    }

    /// <summary>
    /// With weights 2 and 6 the sum is 8: a draw of 0.2499 gives r = 1.9992, which the first sum of
    /// 2 reaches, while 0.2501 gives 2.0008 and moves on to index 1. When r is exactly 0, index 0
    /// wins even if its weight is 0.
    /// </summary>
    [Theory]
    // r = draw × sum; the first running sum that reaches r wins.
    [InlineData(new float[] { 1, 0, 1 }, 0.0, 0)]
    [InlineData(new float[] { 1, 0, 1 }, 0.5, 0)]
    [InlineData(new float[] { 1, 0, 1 }, 0.5000001, 2)]
    [InlineData(new float[] { 1, 0, 1 }, 0.9999, 2)]
    [InlineData(new float[] { 0, 0, 3 }, 0.0, 0)]
    [InlineData(new float[] { 0, 0, 3 }, 0.1, 2)]
    [InlineData(new float[] { 2, 6 }, 0.2499, 0)]
    [InlineData(new float[] { 2, 6 }, 0.2501, 1)]
    [InlineData(new float[] { 0, 0 }, 0.7, 0)]
    public void PickWeightedIndex_returns_the_first_running_sum_at_or_above_the_draw(float[] weights, double draw, int expected) =>
        Assert.Equal(expected, SpecCipher.PickWeightedIndex(weights, new CountingRandom(draw)));

    [Fact]
    public void PickWeightedIndex_never_picks_a_zero_weight_and_rejects_negative_ones()
    {
        var random = new Random(42);
        for (var i = 0; i < 2000; i++)
        {
            // The running sums are 1, 1 and 2. The middle one adds nothing to the first, so
            // whatever reaches it has already stopped at index 0.
            Assert.NotEqual(1, SpecCipher.PickWeightedIndex([1f, 0f, 1f], random));
        }
        Assert.Throws<ArgumentException>(() => SpecCipher.PickWeightedIndex([1f, -1f], random));
    }

    [Theory]
    [InlineData("", "key")]
    [InlineData("{\"option\":[]}", "spec-key-1234567890")]
    [InlineData("한국어 텍스트와 emoji 🎮", "k")]
    [InlineData("a much longer text that spans several AES blocks of sixteen bytes each", "")]
    public void Decrypt_of_Encrypt_gives_the_text_back(string text, string key) =>
        Assert.Equal(text, SpecCipher.Decrypt(SpecCipher.Encrypt(text, key), key));

    [Fact]
    public void Keys_that_share_their_first_sixteen_bytes_act_as_one_key()
    {
        var cipher = SpecCipher.Encrypt("payload", "0123456789abcdefIGNORED");
        Assert.Equal("payload", SpecCipher.Decrypt(cipher, "0123456789abcdefOTHER"));
        // Comparing the encrypted texts works only because the same text and the same leading key
        // bytes give the same output.
        Assert.Equal(cipher, SpecCipher.Encrypt("payload", "0123456789abcdef"));
    }

    [Fact]
    public void Decrypt_with_another_key_or_of_a_non_base64_text_throws()
    {
        var cipher = SpecCipher.Encrypt("{\"option\":[]}", "right-key");
        Assert.ThrowsAny<CryptographicException>(() => SpecCipher.Decrypt(cipher, "wrong-key"));
        // The text fails at the base64 step, so the error is a FormatException and not a
        // cryptographic one.
        Assert.Throws<FormatException>(() => SpecCipher.Decrypt("not base64 at all!", "right-key"));
    }

    /// <summary>
    /// The result is a DateTime despite the method's name. DateTime equality compares ticks and
    /// ignores the kind, so these rows do not fix the kind.
    /// </summary>
    [Theory]
    [InlineData(0d, "1970-01-01T00:00:00")]
    [InlineData(86400000d, "1970-01-02T00:00:00")]
    [InlineData(1735689599999d, "2024-12-31T23:59:59.999")]
    public void UnixMillisToTicks_counts_from_1970_utc(double millis, string expected) =>
        Assert.Equal(DateTime.Parse(expected, System.Globalization.CultureInfo.InvariantCulture), SpecCipher.UnixMillisToTicks(millis));

    [Theory]
    [InlineData(0f, 1f, 0f)]
    [InlineData(90f, 0f, 1f)]
    [InlineData(180f, -1f, 0f)]
    [InlineData(-90f, 0f, -1f)]
    [InlineData(45f, 0.70710677f, 0.70710677f)]
    public void DegreesToDirection_gives_cos_and_sin(float degrees, float x, float y)
    {
        var v = SpecCipher.DegreesToDirection(degrees);
        // Compared to five decimals, because the cosine of 90 degrees in floating point is close
        // to 0 but not exactly 0.
        Assert.Equal(x, v.X, 5);
        Assert.Equal(y, v.Y, 5);
    }

    /// <summary>
    /// The last row has its limits swapped: 5 is below the minimum of 10, so 10 is returned before
    /// the maximum of 0 is looked at.
    /// </summary>
    [Theory]
    [InlineData(-1, 0, 10, 0)]
    [InlineData(11, 0, 10, 10)]
    [InlineData(5, 0, 10, 5)]
    [InlineData(5, 10, 0, 10)]
    public void Clamp_tests_the_minimum_first(double value, double min, double max, double expected) =>
        Assert.Equal(expected, SpecCipher.Clamp(value, min, max));

    [Fact]
    public void Shuffle_is_a_seeded_permutation_and_leaves_short_lists_alone()
    {
        var empty = new List<int>();
        SpecCipher.Shuffle(empty, new Random(1));
        Assert.Empty(empty);
        var one = new List<int> { 7 };
        SpecCipher.Shuffle(one, new Random(1));
        Assert.Equal([7], one);

        var a = Enumerable.Range(0, 20).ToList();
        var b = Enumerable.Range(0, 20).ToList();
        SpecCipher.Shuffle(a, new Random(5));
        SpecCipher.Shuffle(b, new Random(5));
        Assert.Equal(a, b);
        Assert.NotEqual(Enumerable.Range(0, 20), a);
        // Sorting brings back 0 to 19, which proves that no element was lost or doubled.
        Assert.Equal(Enumerable.Range(0, 20), a.Order());
    }

    /// <summary>
    /// Returns the same draw each time and counts the calls. Only NextDouble is overridden, so the
    /// tests depend on the picker drawing through it.
    /// </summary>
    private sealed class CountingRandom(double value) : Random
    {
        public int Draws { get; private set; }

        public override double NextDouble()
        {
            Draws++;
            return value;
        }
    }
}
