using Durnax.Services.Social;

namespace Durnax.Game.Session;

/// <summary>The games platform: its sign-in, its two leaderboards and its achievements. It never touches the record.</summary>
public sealed class GamesPlatformManager : Behaviour
{
    const string LevelBoard = "level";
    const string TrophyBoard = "trophies";
    const int Complete = 100;

    /// <summary>Stored when the player has declined or left the sign-in, so that a start does not ask again.</summary>
    const string DeclinedKey = "locklogin";

    public GamesPlatformButton? btn_login { get; private set; }

    bool isProcessing;

    public static GamesPlatformManager? instance => Singles.Find<GamesPlatformManager>();

    static GamesPlatform Platform => Outside.Games;

    /// <summary>Signs in if need be, and then runs <paramref name="action"/>.</summary>
    public void Initialization(Action? action = null)
    {
        if (!BackendSession.Instance.IsDoneGetApplicationUser)
            return;

        CheckPlatformStatus();
        if (!Platform.IsSignedIn)
            Authenticate(action);
    }

    public void PostLevel(int level) => WhenSignedIn(() => Platform.ReportScore(LevelBoard, level));

    public void PostTrophies(long value) => WhenSignedIn(() => Platform.ReportScore(TrophyBoard, value));

    public void UnlockPlatformAchievement(string? id)
    {
        if (!string.IsNullOrEmpty(id))
            WhenSignedIn(() => Platform.ReportAchievement(id, Complete));
    }

    public void ShowLB() => WhenSignedIn(() => Show(GamesPlatform.Scores, "platformScores"));

    /// <summary>Reads the signed-in player's achievements as a map from id to percent done; null on failure.</summary>
    public void ReadAchievements(Action<ScriptData?> done) => WhenSignedIn(() => Platform.Read(GamesPlatform.Achievements, done));

    /// <summary>The button: signs out when signed in, and in otherwise.</summary>
    public void CallLoginOut()
    {
        isProcessing = false;
        WhenSignedIn(() =>
        {
            Platform.SignOut();
            Prefs.SetInt(DeclinedKey, 0);
            CheckPlatformStatus();
        });
    }

    /// <summary>The button that shows whether the player is signed in, on whichever screen shows it now.</summary>
    public void ShowStatusOn(GamesPlatformButton button) => btn_login = button;

    public void CheckPlatformStatus() => btn_login.IfExists()?.isConnected = Platform.IsSignedIn;

    protected override void OnCreate()
    {
        if (instance == null)
            Singles.Set(this);
    }

    /// <summary>Signed out, the work is dropped and a sign-in is attempted instead.</summary>
    void WhenSignedIn(Action work)
    {
        if (Platform.IsSignedIn)
        {
            work();
            return;
        }

        Prefs.Delete(DeclinedKey);
        Initialization();
    }

    void Authenticate(Action? action)
    {
        if (isProcessing || !VarnTools.IsPlayServicesAvailable() || Prefs.Has(DeclinedKey))
            return;

        isProcessing = true;
        Platform.SignIn(signedIn =>
        {
            isProcessing = false;
            CheckPlatformStatus();
            if (signedIn)
                action?.Invoke();
            else
                Prefs.SetInt(DeclinedKey, 0);
        });
    }

    static void Show(string kind, string title) => Platform.Read(kind, entries =>
    {
        var lines = entries is { Count: > 0 }
            ? string.Join('\n', entries.Select(entry => $"{entry.Key}: {entry.Value}"))
            : LocalizationText.GetText("platformEmpty");
        AccountPopups.Simple(LocalizationText.GetText(title), lines, []);
    });
}
