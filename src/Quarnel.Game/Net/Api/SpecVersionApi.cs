using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "spec/getSpecVersion" with the cached specification's id and encrypted length ("" and 0 when none).</summary>
public static class SpecVersionApi
{
    public static readonly string Path = "spec/getSpecVersion";

    public static void Send(Action<SpecVersionResponse?>? callback, string cachedId, int cachedLength) =>
        NetworkManager.Instance.Post(Path, new SpecPartRequest { id = cachedId, length = cachedLength }, callback);
}
