using System.Globalization;
using Quarnel.Engine.Platform;
using Quarnel.Game.Core;

namespace Quarnel.Game.UI.Common.Settings;

/// <summary>The support mail link: a "mailto:" address with a subject and a body of the facts support needs.</summary>
public static class SupportMail
{
    /// <summary>URL-escapes a text, spaces as "%20" and never "+".</summary>
    public static string EscapeForMail(string text) => Uri.EscapeDataString(text).Replace("+", "%20", StringComparison.Ordinal);

    public static string Body(IDeviceInfo device, int uid) =>
        "Content : \n\n\n\nDevice Model : " + device.DeviceModel
        + "\nDevice OS : " + device.OperatingSystem
        + "\nDevice Id :" + device.DeviceId
        + "\nGame Version : " + BuildConstants.VersionCode.ToString(CultureInfo.InvariantCulture)
        + "\nId : " + uid.ToString(CultureInfo.InvariantCulture)
        + "\nLanguage :" + device.Language
        + "\n";

    public static string Url(IDeviceInfo device, int uid) =>
        "mailto:" + BuildUrls.SupportAddress + "?subject=" + EscapeForMail(BuildUrls.SupportSubject) + "&body=" + EscapeForMail(Body(device, uid));
}
