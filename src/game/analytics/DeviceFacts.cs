using System.Runtime.InteropServices;

namespace Durnax.Game.Analytics;

/// <summary>The parameters about the device that many events share.</summary>
static class DeviceFacts
{
    /// <summary>The game runs on no handheld, so there is no phone to tell from a tablet.</summary>
    public const string Kind = "Desktop";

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
}
