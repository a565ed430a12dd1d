namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>"spec/getSpecVersion": the cached specification's id and the length of its encrypted text.</summary>
public sealed class SpecPartRequest : ReqPacketCommon
{
    public string id = "";
    public int length;
}
