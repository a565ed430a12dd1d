/*
 * Checks how SpecDataManager.InitializeOptionValues turns the rows of the option table into
 * separate int, float and string lookups, and what stays in place when a row is bad. Tests parse
 * SpecFixture or build a small table with Options, initialize, and read back through the GetOption
 * methods. The lookups are static, so they are reset both before and after each test.
 */
using Quarnel.Game.Core;
using Quarnel.Game.Net.Spec;
using Quarnel.Game.Net.Spec.Rows;
using Quarnel.Game.Tests.Core;

namespace Quarnel.Game.Tests.Net;

[Collection(GameStaticsCollection.Name)]
public sealed class SpecOptionsTests : IDisposable
{
    /// <summary>
    /// Options left by an earlier test class could otherwise satisfy a lookup that should fail.
    /// </summary>
    public SpecOptionsTests() => GameStatics.ResetAll();

    public void Dispose() => GameStatics.ResetAll();

    [Fact]
    public void Each_type_fills_its_own_lookup_and_the_table_is_released()
    {
        var spec = SpecTables.Parse(SpecFixture.Json);
        SpecDataManager.InitializeOptionValues(spec);

        Assert.Equal(5, SpecDataManager.GetOptionInt("GAME_ENERGY_COST"));
        Assert.Equal(1.25f, SpecDataManager.GetOptionFloat("ENEMY_HP_GAIN_1"));
        Assert.Equal("attack_per", SpecDataManager.GetOptionString("ALTAR_KEY_1"));
        // On success the table is set to null, as its rows now live in the lookups; the failure
        // tests below use the same field to show that nothing was released.
        Assert.Null(spec.option);
    }

    [Theory]
    [InlineData("int")]
    [InlineData("float")]
    [InlineData("string")]
    public void A_missing_or_mistyped_key_raises_not_defined_option(string lookup)
    {
        SpecDataManager.InitializeOptionValues(SpecTables.Parse(SpecFixture.Json));
        // The fourth key exists, but under another type: ALTAR_KEY_1 is a string for the int
        // lookup, and GAME_ENERGY_COST is an int for the other two. A lookup neither converts nor
        // searches the other types.
        foreach (var key in new[] { "NO_SUCH_KEY", "IGNORED_BOOL", "IGNORED_CAPITAL", lookup == "int" ? "ALTAR_KEY_1" : "GAME_ENERGY_COST" })
        {
            var error = Assert.Throws<KeyNotFoundException>(() => Lookup(lookup, key));
            Assert.Equal("not_defined_option :: " + key, error.Message);
        }
    }

    [Fact]
    public void One_key_may_stand_in_several_types()
    {
        // Uniqueness holds per type, so the same key under three types gives three independent
        // values.
        var spec = Options(("SHARED", "int", "12"), ("SHARED", "float", "12.5"), ("SHARED", "string", "twelve"));
        SpecDataManager.InitializeOptionValues(spec);
        Assert.Equal(12, SpecDataManager.GetOptionInt("SHARED"));
        Assert.Equal(12.5f, SpecDataManager.GetOptionFloat("SHARED"));
        Assert.Equal("twelve", SpecDataManager.GetOptionString("SHARED"));
    }

    /// <summary>
    /// 99999999999 exceeds the int maximum of 2147483647. "1,5" must fail and not be read as 15,
    /// which a parse that allows thousands separators would give.
    /// </summary>
    [Theory]
    [InlineData("int", "1.5")]
    [InlineData("int", "")]
    [InlineData("int", "99999999999")]
    [InlineData("float", "1,5")]
    [InlineData("float", "abc")]
    public void A_value_that_does_not_parse_fails_and_keeps_the_table_and_the_old_options(string type, string val)
    {
        SpecDataManager.InitializeOptionValues(Options(("OLD", "int", "1")));
        // GOOD stands before BAD, so filling the live lookups row by row would leave GOOD behind.
        // The replacement has to be all or nothing: OLD stays readable and GOOD stays undefined.
        var spec = Options(("GOOD", "int", "2"), ("BAD", type, val));

        var error = Assert.Throws<FormatException>(() => SpecDataManager.InitializeOptionValues(spec));
        Assert.Contains("BAD", error.Message, StringComparison.Ordinal);
        Assert.NotNull(spec.option);
        Assert.Equal(1, SpecDataManager.GetOptionInt("OLD"));
        Assert.Throws<KeyNotFoundException>(() => SpecDataManager.GetOptionInt("GOOD"));
    }

    [Fact]
    public void A_key_twice_in_one_type_fails_and_keeps_the_table()
    {
        // The repeat is an error even though both values parse; neither the first nor the last row
        // wins.
        var spec = Options(("DUP", "float", "1"), ("DUP", "float", "2"));
        var error = Assert.Throws<InvalidOperationException>(() => SpecDataManager.InitializeOptionValues(spec));
        Assert.Contains("DUP", error.Message, StringComparison.Ordinal);
        Assert.NotNull(spec.option);
    }

    [Theory]
    [InlineData("-7", -7f)]
    [InlineData("1e3", 1000f)]
    [InlineData("0.035", 0.035f)]
    public void Floats_parse_with_the_invariant_culture(string val, float expected)
    {
        SpecDataManager.InitializeOptionValues(Options(("F", "float", val)));
        Assert.Equal(expected, SpecDataManager.GetOptionFloat("F"));
    }

    private static object Lookup(string type, string key) => type switch
    {
        "int" => SpecDataManager.GetOptionInt(key),
        "float" => SpecDataManager.GetOptionFloat(key),
        _ => SpecDataManager.GetOptionString(key),
    };

    /// <summary>
    /// Fills the option table alone and keeps the rows in the order given, which the test with GOOD
    /// before BAD relies on.
    /// </summary>
    private static SpecTables Options(params (string Key, string Type, string Val)[] rows) => new()
    {
        option = [.. rows.Select(r => new SpecOptionRow { key = r.Key, type = r.Type, val = r.Val })],
    };
}
