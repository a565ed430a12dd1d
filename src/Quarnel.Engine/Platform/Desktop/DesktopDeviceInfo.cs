using System.Runtime.InteropServices;
using System.Text.Json;
using System.Text.Json.Nodes;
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
        // A file whose id is not a text is set aside like any unreadable one, never written over.
        var file = new JsonObjectFile(new FileStorageMedium(Path.Combine(dataDirectory, FileName)), "install file", ValidDeviceId, report);
        if (DeviceIdOf(file.Root) is { } id)
        {
            return new DesktopDeviceInfo(id, language);
        }

        id = InstallRandom.Hex(16);
        file.Root[DeviceIdKey] = id;
        file.MarkDirty();

        // Unsaved, the id still serves this session; the report says why it will change.
        file.Save();
        return new DesktopDeviceInfo(id, language);
    }

    private static string? ValidDeviceId(JsonObject root) =>
        DeviceIdOf(root) is null ? $"\"{DeviceIdKey}\" is missing, empty or not a text" : null;

    private static string? DeviceIdOf(JsonObject root) =>
        root[DeviceIdKey] is JsonValue value && value.GetValueKind() == JsonValueKind.String && value.GetValue<string>() is { Length: > 0 } id ? id : null;
}
