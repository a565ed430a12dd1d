using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"spec/getSpecToken" (only the key and the update flag are read) and "spec/getSpec".</summary>
public sealed class SpecResponse : ResPacketCommon
{
    public SpecTables? data;
    public string spec_id = "";
    public string encryption_key = "";
    public bool need_update;
}
