/*
 * Requests the specification's key with the same record types as SpecFullApi, so only the path
 * tells the server which one is wanted.
 */
using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "spec/getSpecToken": the key of the cached specification.</summary>
public static class SpecTokenApi
{
    public static readonly string Path = "spec/getSpecToken";

    public static void Send(Action<SpecResponse?>? callback, int targetSpecVersion) =>
        NetworkManager.Instance.Post(Path, new SpecRequest { target_spec_version = targetSpecVersion }, callback);
}
