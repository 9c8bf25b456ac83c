namespace Durnax.Game.Menu;

/// <summary>Leaves five reminders with the system whenever the game is put away, and takes them back on return.</summary>
public sealed class NotificationManager : Behaviour
{
    public const string PushNameKey = "pushName";

    const string Title = "Kestrune";

    static readonly Services.Notifications.NotificationIcon Icon = new("tank", "#FF4D26");

    // Text keys. Each text starts with a comma, since it follows the player's name.
    const string dailyChampion = "notification13";
    const string messweekly = "notification12";
    static readonly string[] mess30Arr = ["notification1", "notification2"];
    static readonly string[] mess48hArr = ["notification6", "notification7", "notification8"];
    static readonly string[] mess72hArr = ["notification9", "notification10", "notification11"];

    public static NotificationManager? instant => Singles.Find<NotificationManager>();

    public static string pushName
    {
        get => Prefs.GetString(PushNameKey);
        set => Prefs.SetString(PushNameKey, value);
    }

    public static void SetupPutNoti()
    {
        // Closing the window pauses and then quits; one set is enough.
        UnRegisterNotification();
        if (!Preference.Notifications.IsOn)
            return;

        SetNotification(TimeSpan.FromMinutes(180), Rng.Pick(mess30Arr));
        SetNotification(TimeSpan.FromDays(1), dailyChampion);
        SetNotification(TimeSpan.FromDays(7), messweekly);
        SetAround(hours: 48, mess48hArr);
        SetAround(hours: 72, mess72hArr);
    }

    public static void UnRegisterNotification() => Outside.Notifications.CancelAll();

    protected override void OnCreate()
    {
        if (Singles.Claim(this))
            Stage.Keep(Object);
        else
            Remove();
    }

    protected override void OnStart() => UnRegisterNotification();

    protected override void OnPause(bool paused)
    {
        if (paused)
        {
            SetupPutNoti();
            return;
        }

        UnRegisterNotification();
        if (BackendSession.Instance is { connected: true } session)
            DataLayer.Current.GetCurrentMilitime();
    }

    protected override void OnQuit() => SetupPutNoti();

    /// <summary>One draw picks both the text and the extra hours.</summary>
    static void SetAround(int hours, string[] keys)
    {
        var drawn = Rng.Range(0, keys.Length);
        SetNotification(TimeSpan.FromHours(hours + drawn), keys[drawn]);
    }

    static void SetNotification(TimeSpan delay, string key) =>
        Outside.Notifications.Schedule(delay, Title, pushName + LocalizationText.GetText(key), Icon);
}
