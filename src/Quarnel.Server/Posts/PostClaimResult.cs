/*
 * Pairs a claim's outcome with its post, null unless claimed.
 */
using Quarnel.Server.Protocol;

namespace Quarnel.Server.Posts;

internal readonly record struct PostClaimResult(PostClaimOutcome Outcome, PostEntry? Post);
