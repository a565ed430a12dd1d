using Quarnel.Server.Http;
using Quarnel.Server.Protocol;
using Quarnel.Server.Storage;

namespace Quarnel.Server.Accounts;

/// <summary>Decides the user of a request from its token alone; the body's uid must agree.</summary>
internal sealed class UserAuthenticator(Database database, TimeProvider clock)
{
    /// <summary>The token's uid; an unknown token or a different uid answers 600, so the client signs in again.</summary>
    public int Authenticate(UserRequest request)
    {
        var now = clock.GetUtcNow().ToUnixTimeMilliseconds();
        var uid = request.Token.Length == 0 ? null : database.Read(connection => TokenStore.Resolve(connection, request.Token, now));
        if (uid is null)
        {
            throw new ProtocolErrorException(ProtocolStatus.StopClient, "invalid_token", "the token is unknown or expired; sign in again");
        }

        if (uid.Value != request.Uid)
        {
            throw new ProtocolErrorException(ProtocolStatus.StopClient, "uid_mismatch", "the uid is not the token's user; sign in again");
        }

        return uid.Value;
    }
}
