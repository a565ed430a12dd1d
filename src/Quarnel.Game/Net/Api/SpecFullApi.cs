/*
 * Requests the whole specification for a target version, using the same record types as
 * SpecTokenApi.
 */
using Quarnel.Game.Net.Packets.Requests;
using Quarnel.Game.Net.Packets.Responses;

namespace Quarnel.Game.Net.Api;

/// <summary>Posts "spec/getSpec": the whole specification.</summary>
public static class SpecFullApi
{
    public static readonly string Path = "spec/getSpec";

    /// <summary>
    /// A failed transport or unreadable body gives no callback.
    /// </summary>
    public static void Send(Action<SpecResponse?>? callback, int targetSpecVersion) =>
        NetworkManager.Instance.Post(Path, new SpecRequest { target_spec_version = targetSpecVersion }, callback);
}
