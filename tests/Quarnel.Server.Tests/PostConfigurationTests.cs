/*
 * Checks which posts files PostConfigurationLoader accepts and refuses, and that the shipped posts
 * and data load together. Post builds most of the contents in BadFiles; the loader tests write
 * them to a temporary posts.json and load it against Products. The last test starts a server
 * instead and reads the posts a signed-in player gets.
 */
using System.Text.Json.Nodes;
using Quarnel.Server.Posts;
using Quarnel.Server.Tests.Support;

namespace Quarnel.Server.Tests;

public class PostConfigurationTests
{
    /// <summary>
    /// Product ids handed to the loader: a restore_key of "jewel_1" passes because it is listed
    /// here, and "no_such_product" is refused because it is not.
    /// </summary>
    private static readonly HashSet<string> Products = ["gold_1", "jewel_1"];

    /// <summary>A good post with the given fields replaced or added.</summary>
    private static string Post(string fields)
    {
        // The base post is valid by itself, so a row that changes one field is refused for that
        // field.
        var post = JsonNode.Parse("""{"key":"p","title":"t","expire_days":7,"rewards":[{"reward_type":"gold","reward_value":5}]}""")!.AsObject();
        foreach (var (name, value) in JsonNode.Parse("{" + fields.TrimStart(',') + "}")!.AsObject())
        {
            // A JsonNode can have one parent, so the value is cloned before it joins the post;
            // assigning it directly would throw. The field is replaced whole, so a new rewards
            // array drops the gold reward.
            post[name] = value?.DeepClone();
        }

        return post.ToJsonString();
    }

    /// <summary>
    /// Pairs a file's content with a fragment the error message must hold. "[]" is well-formed JSON
    /// but has the wrong shape, and a reward_value of "5" in quotes is refused although the number
    /// 5 passes. The last row is spelled out because Post can add or replace a field but cannot
    /// leave out the title.
    /// </summary>
    public static TheoryData<string, string> BadFiles => new()
    {
        { "not json", "not valid" },
        { "[]", "not valid" },
        { "{\"welcome\":[" + Post(",\"rewards\":[{\"reward_type\":\"diamonds\",\"reward_value\":5}]") + "]}", "\"diamonds\" is not one the game knows" },
        { "{\"welcome\":[" + Post(",\"rewards\":[{\"reward_type\":\"restore\",\"reward_value\":1}]") + "]}", "\"restore\" is not one the game knows" },
        { "{\"welcome\":[" + Post(",\"rewards\":[{\"reward_type\":\"gold\",\"reward_value\":-5}]") + "]}", "negative value" },
        { "{\"welcome\":[" + Post(",\"rewards\":[{\"reward_type\":\"gold\",\"reward_value\":\"5\"}]") + "]}", "not valid" },
        { "{\"welcome\":[" + Post(",\"restore_key\":\"no_such_product\"") + "]}", "not a product of the shop" },
        { "{\"welcome\":[" + Post(",\"rewards\":[]") + "]}", "neither rewards nor a restore_key" },
        { "{\"welcome\":[" + Post(",\"expire_days\":0") + "]}", "expire_days" },
        { "{\"welcome\":[" + Post("") + "," + Post("") + "]}", "used twice" },
        { "{\"welcome\":[" + Post(",\"uid\":3") + "]}", "take no uid" },
        { "{\"targeted\":[" + Post("") + "]}", "needs the uid" },
        { "{\"welcome\":[" + Post(",\"expires\":3") + "]}", "not valid" },
        { "{\"welcome\":[{\"key\":\"p\",\"expire_days\":1,\"rewards\":[{\"reward_type\":\"gold\",\"reward_value\":5}]}]}", "not valid" },
    };

    [Theory]
    [MemberData(nameof(BadFiles))]
    public void A_bad_post_is_refused_when_loaded(string content, string problem)
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "posts.json");
        File.WriteAllText(path, content);
        var error = Assert.Throws<PostConfigurationException>(() => PostConfigurationLoader.Load(path, Products));
        Assert.Contains(problem, error.Message, StringComparison.Ordinal);
    }

    [Fact]
    public void Every_reward_type_the_game_knows_loads()
    {
        using var dir = new TempDir();
        var path = Path.Combine(dir.Path, "posts.json");
        var rewards = string.Join(",", KnownRewardTypes.All.Select(t => "{\"reward_type\":\"" + t + "\",\"reward_value\":1}"));
        File.WriteAllText(path, "{\"welcome\":[" + Post(",\"restore_key\":\"jewel_1\",\"rewards\":[" + rewards + "]") + "]}");
        var loaded = PostConfigurationLoader.Load(path, Products);
        // Pins the size of the set, so adding or removing a reward type means changing this number
        // too.
        Assert.Equal(30, KnownRewardTypes.All.Count);
        Assert.Equal("jewel_1", Assert.Single(loaded.Welcome).RestoreKey);
    }

    /// <summary>The shipped posts must load against the shipped specification, or the game's own server would not start.</summary>
    [Fact]
    public async Task The_shipped_posts_load_with_the_shipped_data()
    {
        await using var server = await TestServer.StartAsync(
            new Dictionary<string, string?> { ["Server:PostsFile"] = "posts.json" },
            specDataDir: Path.Combine(AppContext.BaseDirectory, "Data"));
        var user = await server.SignIn("player");
        var posts = (await user.Send("post/get")).Body.GetProperty("data").EnumerateArray().ToList();
        Assert.NotEmpty(posts);
        Assert.Contains(posts, p => p.GetProperty("restore_key").GetString()!.Length > 0);
    }
}
