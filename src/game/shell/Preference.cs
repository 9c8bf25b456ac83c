using Durnax.Engine.Sound;

namespace Durnax.Game.Shell;

/// <summary>A switch of the settings. It is off while its key is stored, whatever the value.</summary>
public sealed record Preference(string OffKey, SoundGroup? Group = null)
{
    const float OnDecibels = 0.02f;

    public static readonly Preference Sound = new("soundoff", SoundGroup.Sound);
    public static readonly Preference Music = new("musicoff", SoundGroup.Music);
    public static readonly Preference Notifications = new("notioff");

    public bool IsOn => !Prefs.Has(OffKey);

    public void Toggle()
    {
        if (IsOn)
            Prefs.SetInt(OffKey, 0);
        else
            Prefs.Delete(OffKey);
        Apply();
    }

    public void Apply()
    {
        if (Group is { } group)
            Mixer.Current.SetDecibels(group, IsOn ? OnDecibels : Mixer.SilentDecibels);
    }
}
