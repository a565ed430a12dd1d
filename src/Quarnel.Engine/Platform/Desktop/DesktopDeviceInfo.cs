using System.Runtime.InteropServices;
using Quarnel.Engine.Storage;

namespace Quarnel.Engine.Platform.Desktop;

/// <summary>The desktop's device facts; the device id is made once per data directory and kept there.</summary>
public sealed class DesktopDeviceInfo : IDeviceInfo
{
    public const string FileName = "install.json";
    private const string DeviceIdKey = "device_id";

    private DesktopDeviceInfo(string deviceId, GameLanguage language)
    {
        DeviceId = deviceId;
        Language = language;
    }

    public string DeviceId { get; }

    public string DeviceModel { get; } = "Desktop " + RuntimeInformation.OSArchitecture;

    public string OperatingSystem { get; } = RuntimeInformation.OSDescription;

    public GameLanguage Language { get; }

    public static DesktopDeviceInfo Open(string dataDirectory, GameLanguage language, Action<string>? report = null)
    {
        var file = new SaveFile(new FileStorageMedium(Path.Combine(dataDirectory, FileName)), report);
        var id = file.GetString(DeviceIdKey);
        if (id.Length == 0)
        {
            id = InstallRandom.Hex(16);
            file.SetString(DeviceIdKey, id);

            // Unsaved, the id still serves this session; the report says why it will change.
            file.Save();
        }

        return new DesktopDeviceInfo(id, language);
    }
}
