/*
 * Builds device parameters for analytics events; the properties read the device anew at every use,
 * so nothing is cached between events.
 */
using System.Runtime.InteropServices;

namespace Durnax.Game.Analytics;

/// <summary>The parameters about the device that many events share.</summary>
static class DeviceFacts
{
    const int LeastTabletPixels = 800;
    const float LeastTabletInches = 6.5f;

    public static string Kind => Device.IsHandheld ? HandheldKind(Device.ScreenSize) : "Desktop";

    public static EventParameter DeviceRam => ("Device_RAM", Device.MemoryMegabytes);
    public static EventParameter DeviceLanguage => ("Device_language", SystemLanguageDetect.GetSystemLanguage());
    public static EventParameter Processor => ("Model_system", RuntimeInformation.ProcessArchitecture.ToString());

    public static EventParameter[] WholeDevice =>
    [
        DeviceRam,
        ("OS", Device.SystemName),
        ("Screen_size", $"{Device.ScreenSize.X:0} x {Device.ScreenSize.Y:0}"),
        ("Device_type", Kind),
        ("Device_name", Device.Model),
        DeviceLanguage,
    ];

    /// <summary>
    /// A tablet must pass both tests: a longer side of at least 800 pixels and a diagonal of at
    /// least 6.5 inches. At 2048 x 1536 and 264 dpi the diagonal is 2560 / 264, about 9.7 inches,
    /// so "Tablet".
    /// </summary>
    static string HandheldKind(Vector2 screen) =>
        Math.Max(screen.X, screen.Y) >= LeastTabletPixels && screen.Length() / Device.Dpi >= LeastTabletInches
            ? "Tablet"
            : "Phone";
}
