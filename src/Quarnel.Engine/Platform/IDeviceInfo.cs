namespace Quarnel.Engine.Platform;

/// <summary>What the game may know about the device it runs on.</summary>
public interface IDeviceInfo
{
    /// <summary>An identifier that stays the same for this installation (not derived from the hardware).</summary>
    string DeviceId { get; }

    string DeviceModel { get; }

    string OperatingSystem { get; }

    GameLanguage Language { get; }
}
