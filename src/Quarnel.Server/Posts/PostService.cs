/*
 * Puts the clock, the delivery of targeted posts and the HTTP errors around the SQL of PostStore.
 * ListAsync and AnyAsync deliver first and then read, so a newly configured post shows up in the
 * same call. ClaimAsync delivers nothing and works only on posts already stored. The memory of
 * delivered uids merely saves writes; after a restart the database's conflict rule keeps posts
 * from being added twice.
 */
using System.Collections.Concurrent;
using Quarnel.Server.Http;
using Quarnel.Server.Protocol;
using Quarnel.Server.Storage;

namespace Quarnel.Server.Posts;

/// <summary>The post box of each user: delivery of configured posts, listing and claiming.</summary>
internal sealed class PostService(Database database, PostConfiguration configuration, TimeProvider clock)
{
    // Uids whose targeted posts this process has already delivered, so that lookups stay reads.
    private readonly ConcurrentDictionary<int, bool> deliveredTargeted = new();

    public PostConfiguration Configuration { get; } = configuration;

    /// <summary>Delivers the posts configured for this uid that it has not received yet.</summary>
    public async Task DeliverTargetedAsync(int uid, CancellationToken ct)
    {
        var posts = Configuration.For(uid);
        if (posts.Count == 0 || deliveredTargeted.ContainsKey(uid))
        {
            return;
        }

        var now = NowMs();
        await database.WriteAsync((connection, transaction) => PostStore.Deliver(connection, transaction, uid, posts, now), ct);
        // Set only after the write succeeds, so a failed or cancelled delivery is tried again on
        // the next call. Two concurrent calls may both write, but the later one inserts nothing.
        deliveredTargeted[uid] = true;
    }

    public async Task<IReadOnlyList<PostEntry>> ListAsync(int uid, CancellationToken ct)
    {
        await DeliverTargetedAsync(uid, ct);
        var now = NowMs();
        return database.Read(connection => PostStore.ListOpen(connection, uid, now));
    }

    public async Task<bool> AnyAsync(int uid, CancellationToken ct)
    {
        await DeliverTargetedAsync(uid, ct);
        var now = NowMs();
        return database.Read(connection => PostStore.AnyOpen(connection, uid, now));
    }

    public async Task<PostEntry> ClaimAsync(int uid, int pid, CancellationToken ct)
    {
        var now = NowMs();
        var result = await database.WriteAsync((connection, transaction) => PostStore.Claim(connection, transaction, uid, pid, now), ct);
        // Post is set whenever the outcome is Claimed, which the null-forgiving operator relies
        // on.
        return result.Outcome switch
        {
            PostClaimOutcome.Claimed => result.Post!,
            PostClaimOutcome.AlreadyClaimed => throw new ProtocolErrorException(StatusCodes.Status409Conflict, "post_already_claimed"),
            PostClaimOutcome.Expired => throw new ProtocolErrorException(StatusCodes.Status410Gone, "post_expired"),
            _ => throw new ProtocolErrorException(StatusCodes.Status404NotFound, "post_not_found"),
        };
    }

    private long NowMs() => clock.GetUtcNow().ToUnixTimeMilliseconds();
}
