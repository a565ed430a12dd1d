/*
 * Carries the version check's verdict, plus the target version that the follow-up specification
 * requests pass on.
 */
using Quarnel.Game.Net.Spec;

namespace Quarnel.Game.Net.Packets.Responses;

/// <summary>"spec/getSpecVersion".</summary>
public sealed class SpecVersionResponse : ResPacketCommon
{
    public SpecVersionState version_state;
    public int target_spec_version;
}
