/*
 * Lets the player pick a quality level, stores it in the preferences and applies it to the
 * graphics. ApplyStored does the same from the stored level without needing the view.
 */
namespace Durnax.Game.Shell;

/// <summary>Chooses one of the three levels of graphics quality.</summary>
public sealed class GraphicSetting : View
{
    const string PrefsKey = "graphictype";
    const int MostMegabytesOfWeakDevice = 1535;
    const float SwitchSeconds = 0.2f;

    TabBar btnGraphic = null!;
    int curQuality;

    /// <summary>The stored level, or else one that suits the device.</summary>
    public static void ApplyStored()
    {
        // Used only when nothing is stored: 1535 megabytes gives low, 1536 gives high, and medium
        // is never suggested.
        var suited = Device.MemoryMegabytes > MostMegabytesOfWeakDevice ? Quality.High : Quality.Low;
        Apply(Prefs.GetInt(PrefsKey, (int)suited));
    }

    public void SetQuality(int type)
    {
        if (type == curQuality)
            return;

        // curQuality is assigned before Selected, so if the tab bar reports this change back to
        // SetQuality, the check above ends it.
        btnGraphic.Selected = curQuality = type;
        Prefs.SetInt(PrefsKey, type);
        if (LoadingPanel.instance is not { } cover)
        {
            Apply(type);
            return;
        }

        cover.Active = true;
        // The delay leaves the cover up before the switch begins.
        After(SwitchSeconds, () =>
        {
            Apply(type);
            cover.Active = false;
        });
    }

    protected override Widget Layout() => btnGraphic = Tabs("qualityLow", "qualityMedium", "qualityHigh").OnSelect(SetQuality);

    protected override void OnEnable() => btnGraphic.Selected = curQuality = (int)Graphics.Current.Quality;

    /// <summary>
    /// A stored number outside the known levels is pulled to the nearest one.
    /// </summary>
    static void Apply(int level) => Graphics.Current.Quality = (Quality)Math.Clamp(level, (int)Quality.Low, (int)Quality.High);
}
