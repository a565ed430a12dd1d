namespace Quarnel.Engine.Platform.TestDoubles;

/// <summary>Device facts for tests, as the test sets them.</summary>
public sealed class ScriptedDeviceInfo : IDeviceInfo
{
    public string DeviceId { get; set; } = "test-device";

    public string DeviceModel { get; set; } = "Test Device";

    public string OperatingSystem { get; set; } = "Test OS";

    public GameLanguage Language { get; set; } = GameLanguage.English;
}
