namespace Quarnel.Server.Posts;

/// <summary>A checked post, ready to be delivered to a user.</summary>
internal sealed record PostTemplate(
    string Key,
    string Title,
    string Content,
    bool IsLocalized,
    string RestoreKey,
    TimeSpan ExpiresAfter,
    string RewardsText);
