/*
 * Tells how a claim ended; PostService answers all but Claimed with an error.
 */
namespace Quarnel.Server.Posts;

internal enum PostClaimOutcome
{
    Claimed,
    NotFound,
    AlreadyClaimed,
    Expired,
}
