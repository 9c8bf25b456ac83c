namespace Durnax.Engine;

/// <summary>The current app's parts under short names; projects import these with a global using.</summary>
public static class Ambient
{
    public static Clock Time => App.Current.Time;
    public static RandomSource Rng => App.Current.Rng;
    public static Preferences Prefs => App.Current.Prefs;
    public static AppLog Log => App.Current.Log;
    public static SceneDirector Stage => App.Current.Stage;
    public static InputState Input => App.Current.Input;
    public static DeviceInfo Device => App.Current.Device;
    public static AssetStore Assets => App.Current.Assets;
}
