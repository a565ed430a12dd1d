/*
 * Holds the posts for new accounts and, by uid, those for single users.
 */
namespace Quarnel.Server.Posts;

/// <summary>The posts the server delivers, checked when loaded.</summary>
internal sealed class PostConfiguration(IReadOnlyList<PostTemplate> welcome, IReadOnlyDictionary<int, IReadOnlyList<PostTemplate>> targeted)
{
    public static readonly PostConfiguration Empty = new([], new Dictionary<int, IReadOnlyList<PostTemplate>>());

    public IReadOnlyList<PostTemplate> Welcome { get; } = welcome;

    public IReadOnlyDictionary<int, IReadOnlyList<PostTemplate>> Targeted { get; } = targeted;

    /// <summary>
    /// A uid without targeted posts gets an empty list, not null, so callers can test Count
    /// directly.
    /// </summary>
    public IReadOnlyList<PostTemplate> For(int uid) => Targeted.TryGetValue(uid, out var posts) ? posts : [];
}
