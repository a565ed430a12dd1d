/*
 * Checks the typed values of the key-value store, when it writes, and how it treats failed writes
 * and malformed entries. One test goes through a real file; the others use an in-memory store or a
 * memory medium that counts writes, can fail one, and keeps corrupt contents aside. Opening a
 * second store on the same medium shows what was really saved.
 */
using Quarnel.Engine.Storage;

namespace Quarnel.Engine.Tests.Storage;

public class KeyValueStoreTests
{
    [Fact]
    public void Values_come_back_with_their_types_after_reopening_the_file()
    {
        using var dir = new TempDirectory();
        var path = dir.File("prefs.json");
        var store = new KeyValueStore(new FileStorageMedium(path));
        store.SetInt("prologue", 1);
        store.SetFloat("volume", 0.25f);
        // JSON has no number literal for NaN or infinity, so these two check that the store has
        // its own way to write them.
        store.SetFloat("odd", float.NaN);
        store.SetFloat("far", float.NegativeInfinity);
        store.SetString("name", "한글 ok");
        Assert.True(store.Save());

        var reopened = new KeyValueStore(new FileStorageMedium(path));
        Assert.Null(reopened.Problem);
        Assert.Equal(1, reopened.GetInt("prologue"));
        Assert.Equal(0.25f, reopened.GetFloat("volume"));
        Assert.True(float.IsNaN(reopened.GetFloat("odd")));
        Assert.Equal(float.NegativeInfinity, reopened.GetFloat("far"));
        Assert.Equal("한글 ok", reopened.GetString("name"));

        // A value read as another type is absent for that type.
        Assert.Equal(7, reopened.GetInt("name", 7));
        Assert.Equal("x", reopened.GetString("prologue", "x"));
        Assert.Equal(0, reopened.GetInt("missing"));
        Assert.False(reopened.HasKey("missing"));
    }

    /// <summary>
    /// A key holds one value of one type: after SetString the earlier int is gone, and GetInt
    /// returns its fallback.
    /// </summary>
    [Fact]
    public void Setting_another_type_replaces_the_value()
    {
        var store = KeyValueStore.InMemory();
        store.SetInt("k", 3);
        store.SetString("k", "three");
        Assert.Equal("three", store.GetString("k"));
        Assert.Equal(-1, store.GetInt("k", -1));
    }

    /// <summary>
    /// Each action runs on a store reopened over the seeded values. The three setters repeat
    /// exactly what was seeded, so none of them may mark the store as changed.
    /// </summary>
    public static TheoryData<string, Action<KeyValueStore>> NoChange => new()
    {
        { "same int", s => s.SetInt("prologue", 1) },
        { "same float", s => s.SetFloat("f", 0.5f) },
        { "same string", s => s.SetString("s", "a") },
        { "delete of a missing key", s => s.DeleteKey("missing") },
        { "reads only", s => _ = s.GetInt("prologue") + s.GetString("s").Length },
    };

    [Theory]
    [MemberData(nameof(NoChange))]
    public void A_store_with_no_change_writes_nothing(string what, Action<KeyValueStore> act)
    {
        // The text only names the case in the test output.
        _ = what;
        var medium = new MemoryStorageMedium();
        var seed = new KeyValueStore(medium);
        seed.SetInt("prologue", 1);
        seed.SetFloat("f", 0.5f);
        seed.SetString("s", "a");
        seed.Save();

        var store = new KeyValueStore(medium);
        act(store);
        Assert.True(store.Save());
        // The one write is the seed's own save; the second Save returned true without writing.
        Assert.Equal(1, medium.WriteCount);
    }

    [Fact]
    public void A_failed_write_keeps_the_change_for_the_next_save()
    {
        // Only the first write fails, so the second save can go through on the same medium.
        var medium = new MemoryStorageMedium { FailNextWrite = true };
        var reports = new List<string>();
        var store = new KeyValueStore(medium, reports.Add);
        store.SetInt("prologue", 1);

        Assert.False(store.Save());
        Assert.Contains("cannot write", store.Problem, StringComparison.Ordinal);
        Assert.Single(reports);
        Assert.Null(medium.Contents);

        Assert.True(store.Save());
        // A successful save clears the problem left by the failed one.
        Assert.Null(store.Problem);
        Assert.Equal(1, new KeyValueStore(medium).GetInt("prologue"));
    }

    /// <summary>
    /// An entry must be an object with one known type name and a fitting value. The cases break
    /// this with a bare string, a fraction for an int, two types at once and an unknown type.
    /// </summary>
    [Theory]
    [InlineData("""{"prologue": "1"}""")]
    [InlineData("""{"prologue": {"int": 1.5}}""")]
    [InlineData("""{"prologue": {"int": 1, "float": 1}}""")]
    [InlineData("""{"prologue": {"bool": true}}""")]
    public void Entries_of_the_wrong_shape_make_the_file_corrupt(string json)
    {
        var medium = new MemoryStorageMedium(System.Text.Encoding.UTF8.GetBytes(json));
        var store = new KeyValueStore(medium);
        Assert.Contains("corrupt", store.Problem, StringComparison.Ordinal);
        Assert.False(store.HasKey("prologue"));
        // The rejected bytes are set aside, not dropped.
        Assert.NotNull(medium.SetAsideContents);
    }
}
