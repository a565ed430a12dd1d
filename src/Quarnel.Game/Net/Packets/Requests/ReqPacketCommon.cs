using Quarnel.Game.Core;

namespace Quarnel.Game.Net.Packets.Requests;

/// <summary>The envelope every request carries, filled when the record is made.</summary>
public class ReqPacketCommon : ReqPacket
{
    public string device_id = DeviceId;
    public int version = BuildConstants.VersionCode;
    public string platform = BuildConstants.StorePlatform;

    /// <summary>The device's identifier as the platform reports it; set once at start-up.</summary>
    public static string DeviceId { get; set; } = "";
}
