namespace Quarnel.Game.Net;

/// <summary>
/// Posts one JSON body and returns the completed exchange, whatever its status. A connection error, a
/// refused address or a time-out throws.
/// </summary>
public interface IRequestTransport
{
    Task<TransportReply> PostAsync(Uri address, string json, CancellationToken cancellationToken);
}
