/*
 * Checks that a save file round-trips text and JSON values, skips writes when nothing changed, and
 * hands out copies of its JSON. A memory medium shared by successive save files stands for the
 * disk and counts the writes.
 */
using System.Text.Json.Nodes;
using Quarnel.Engine.Storage;

namespace Quarnel.Engine.Tests.Storage;

public class SaveFileTests
{
    [Fact]
    public void Text_and_json_values_round_trip_and_equal_values_write_nothing()
    {
        var medium = new MemoryStorageMedium();
        var save = new SaveFile(medium);
        save.SetString("localSpecId", "spec-7");
        save.SetJson("settings", new JsonObject { ["a"] = 1, ["b"] = new JsonArray(1, 2) });
        save.Save();

        var reopened = new SaveFile(medium);
        Assert.Equal("spec-7", reopened.GetString("localSpecId"));
        Assert.True(JsonNode.DeepEquals(new JsonObject { ["a"] = 1, ["b"] = new JsonArray(1, 2) }, reopened.GetJson("settings")));
        // A JSON value read as text counts as absent, so the fallback comes back.
        Assert.Equal("none", reopened.GetString("settings", "none"));

        reopened.SetString("localSpecId", "spec-7");
        // The same members in another order are still an equal value, so the write count stays at
        // 1.
        reopened.SetJson("settings", JsonNode.Parse("""{"b":[1,2],"a":1}""")!);
        reopened.Save();
        Assert.Equal(1, medium.WriteCount);

        reopened.DeleteKey("localSpecId");
        reopened.Save();
        Assert.False(new SaveFile(medium).HasKey("localSpecId"));
    }

    [Fact]
    public void A_returned_json_value_is_a_copy()
    {
        var save = SaveFile.InMemory();
        save.SetJson("k", new JsonObject { ["n"] = 1 });
        // Changing the returned node must not reach the stored one, which would alter the save
        // without a SetJson call.
        save.GetJson("k")!["n"] = 2;
        Assert.Equal(1, save.GetJson("k")!["n"]!.GetValue<int>());
    }
}
