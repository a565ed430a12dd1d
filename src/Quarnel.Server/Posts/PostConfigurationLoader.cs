/*
 * Turns the JSON post file into a PostConfiguration or throws PostConfigurationException. Load
 * deals with a missing or unreadable document first, then passes entries through Check, which adds
 * its findings to a shared list and returns a template only for an entry without any. One problem
 * refuses the whole file, but the problems are collected first so that a single message names them
 * together.
 */
using System.Text.Json;
using Quarnel.Server.Protocol;

namespace Quarnel.Server.Posts;

/// <summary>Reads and checks the post configuration, so that a bad post is refused here and never reaches a player.</summary>
internal static class PostConfigurationLoader
{
    /// <summary>
    /// Inclusive limit; it also keeps TimeSpan.FromDays far from overflowing.
    /// </summary>
    private const double MaxExpireDays = 36500;

    /// <param name="productKeys">The shop's product keys, which a <c>restore_key</c> must name.</param>
    public static PostConfiguration Load(string path, IReadOnlySet<string> productKeys)
    {
        if (!File.Exists(path))
        {
            throw new PostConfigurationException($"The post configuration {path} does not exist.");
        }

        PostFile? file;
        // Only JSON errors are converted, which include missing required members and unknown ones;
        // an I/O error from opening the file passes through unchanged.
        try
        {
            using var stream = File.OpenRead(path);
            file = JsonSerializer.Deserialize(stream, PostFileJsonContext.Default.PostFile);
        }
        catch (JsonException e)
        {
            throw new PostConfigurationException($"The post configuration {path} is not valid: {e.Message}");
        }

        // A file holding just the JSON literal null deserializes to null without an exception.
        if (file is null)
        {
            throw new PostConfigurationException($"The post configuration {path} must hold a JSON object.");
        }

        var problems = new List<string>();
        // Shared by both sections, so a targeted post cannot reuse a welcome post's key.
        var keys = new HashSet<string>(StringComparer.Ordinal);
        var welcome = new List<PostTemplate>();
        foreach (var entry in file.Welcome)
        {
            // The entry still goes through Check so that its other problems are reported too; its
            // template is of no use, since the problem noted here makes Load throw.
            if (entry.Uid is not null)
            {
                problems.Add($"welcome post \"{entry.Key}\": welcome posts go to every new account and take no uid");
            }

            if (Check(entry, "welcome", keys, productKeys, problems) is { } template)
            {
                welcome.Add(template);
            }
        }

        var targeted = new Dictionary<int, List<PostTemplate>>();
        foreach (var entry in file.Targeted)
        {
            // The pattern matches a missing uid as well as zero and negatives, so Uid.Value is
            // present further down. Skipping Check leaves this entry's key out of the duplicate
            // test.
            if (entry.Uid is not > 0)
            {
                problems.Add($"targeted post \"{entry.Key}\": needs the uid of its addressee");
                continue;
            }

            if (Check(entry, "targeted", keys, productKeys, problems) is { } template)
            {
                if (!targeted.TryGetValue(entry.Uid.Value, out var list))
                {
                    targeted[entry.Uid.Value] = list = [];
                }

                list.Add(template);
            }
        }

        if (problems.Count > 0)
        {
            throw new PostConfigurationException($"The post configuration {path} has bad posts:{Environment.NewLine}  " + string.Join(Environment.NewLine + "  ", problems));
        }

        // The lists are cast because IReadOnlyDictionary is not covariant in its value type.
        return new PostConfiguration(welcome, targeted.ToDictionary(p => p.Key, p => (IReadOnlyList<PostTemplate>)p.Value));
    }

    private static PostTemplate? Check(PostFileEntry entry, string kind, HashSet<string> keys, IReadOnlySet<string> productKeys, List<string> problems)
    {
        var name = $"{kind} post \"{entry.Key}\"";
        // The list already holds problems of earlier entries, so only growth beyond this count
        // marks the present entry as bad.
        var before = problems.Count;
        if (string.IsNullOrWhiteSpace(entry.Key))
        {
            problems.Add($"{kind} post: needs a key");
        }
        else if (!keys.Add(entry.Key))
        {
            problems.Add($"{name}: the key is used twice");
        }

        // A post with a restore_key may go without a title, and further down without rewards.
        if (string.IsNullOrWhiteSpace(entry.Title) && entry.RestoreKey.Length == 0)
        {
            problems.Add($"{name}: needs a title");
        }

        // Zero is refused, 0.5 passes as twelve hours and 36500 still passes.
        if (!(entry.ExpireDays > 0 && entry.ExpireDays <= MaxExpireDays))
        {
            problems.Add($"{name}: expire_days must be above 0 and at most {MaxExpireDays}");
        }

        if (entry.RestoreKey.Length > 0 && !productKeys.Contains(entry.RestoreKey))
        {
            problems.Add($"{name}: restore_key \"{entry.RestoreKey}\" is not a product of the shop");
        }

        if (entry.Rewards.Count == 0 && entry.RestoreKey.Length == 0)
        {
            problems.Add($"{name}: has neither rewards nor a restore_key");
        }

        foreach (var reward in entry.Rewards)
        {
            if (!KnownRewardTypes.All.Contains(reward.RewardType))
            {
                problems.Add($"{name}: reward type \"{reward.RewardType}\" is not one the game knows");
            }

            if (reward.RewardValue < 0)
            {
                problems.Add($"{name}: reward \"{reward.RewardType}\" has a negative value");
            }
        }

        if (problems.Count > before)
        {
            return null;
        }

        // Serialized once here, so each delivery stores the same text; an empty list becomes [].
        var rewardsText = JsonSerializer.Serialize(entry.Rewards, ProtocolJson.Context.ListPostReward);
        return new PostTemplate(entry.Key, entry.Title, entry.Content, entry.IsLocalized, entry.RestoreKey, TimeSpan.FromDays(entry.ExpireDays), rewardsText);
    }
}
