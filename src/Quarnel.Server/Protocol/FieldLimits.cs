using Quarnel.Server.Http;

namespace Quarnel.Server.Protocol;

/// <summary>
/// The longest text the server stores from a request, well above what the game sends (an install id and
/// secret under 50 characters, a reason key under 40), so outside callers cannot grow the database at will.
/// </summary>
internal static class FieldLimits
{
    public const int AuthId = 128;
    public const int AuthToken = 256;
    public const int Reason = 128;

    /// <summary>Refuses <paramref name="value"/> with 400 when it is longer than <paramref name="limit"/> characters.</summary>
    public static void Check(string name, string value, int limit)
    {
        if (value.Length > limit)
        {
            throw new ProtocolErrorException(StatusCodes.Status400BadRequest, "field_too_long", $"{name} is limited to {limit} characters");
        }
    }
}
