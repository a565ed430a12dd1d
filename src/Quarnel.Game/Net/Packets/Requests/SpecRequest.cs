/*
 * Carries the wanted specification version under its field name as JSON key.
 */
namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>"spec/getSpecToken" and "spec/getSpec".</summary>
public sealed class SpecRequest : ReqPacketCommon
{
    public int target_spec_version;
}
