namespace Durnax.Game.Menu;

// The popups that end or interrupt the start-up.
public sealed partial class MainMenu
{
    /// <summary>Which login a reconnection repeats.</summary>
    public enum Reconnection
    {
        ChooseServer = -1,
        Social = 1,
        Stored = 2,
    }

    const float ReconnectPatienceSeconds = 15;
    const float FirstRetrySeconds = 2;
    const float LongestRetrySeconds = 32;

    public Reconnection typeLogin { get; private set; } = Reconnection.Stored;

    /// <summary>Shows while a reconnection logs in again.</summary>
    public Widget popupReconnect { get; private set; } = null!;

    Widget popupDisconnect = null!;
    Widget popupErrorPanel = null!;
    Widget popupErrorNewVersionPanel = null!;
    Label popupErrorYourIDTxt = null!;
    Label retryCountdownTxt = null!;

    // Tries since the connection was last good: each waits twice as long as the one before, up to a limit.
    int failedReconnections;
    Routine? retryCountdown;
    Routine? reconnection;

    /// <summary>A login runs again behind the spinner, and the screen that the player was on stays.</summary>
    bool isReconnectingInPlace;

    /// <summary>The lost-connection popup or the reconnection's spinner is up.</summary>
    public bool IsShowingLostConnection => popupDisconnect.Active || popupReconnect.Active;

    public static void OpenMakerPage() => Links.Open(Links.Site.MakerPage);

    public static void PressDownloadNewVersion() => Links.Open(SpecialVersionController.instance.GetStoreUrl());

    public static void PressSendMail() => VarnTools.SendEMailToSingleRecipient(
        $"Account error - {SpecialVersionController.instance.GetVersionString()}",
        BackendSession.Found?.applicationUser.userID ?? "Unknow");

    /// <summary>How long the popup waits before it tries again by itself, after so many tries that failed.</summary>
    static float RetryWaitSeconds(int failedTries) =>
        Math.Min(FirstRetrySeconds * MathF.Pow(2, failedTries), LongestRetrySeconds);

    public void CallDisconnect()
    {
        popupDisconnect.Active = true;
        popupReconnect.Active = false;
        reconnection?.Stop();

        // Every request of an outage fails on its own; together they are one failed try.
        if (retryCountdown is { IsRunning: true })
            return;

        retryCountdown = Run(RetryByItself(RetryWaitSeconds(failedReconnections++)));
    }

    /// <summary>The lost-connection popup's retry, which its countdown also presses.</summary>
    public void PressRetry()
    {
        retryCountdown?.Stop();

        // A menu that has never finished its first login has no screen to keep, and starts over.
        if (!IsReady)
        {
            PressRetryMainMenu();
            return;
        }

        popupDisconnect.Active = false;
        isReconnectingInPlace = true;
        reconnection = Run(IEReconnectBackend());
    }

    public void ErrorWhenLogin(string userID, string diagnosis)
    {
        Log.Info($"The login's answer could not be used: {diagnosis}");
        popupErrorYourIDTxt.Text = $"{LocalizationText.GetText("yourId")}: {userID}";
        popupErrorPanel.Active = true;
    }

    public void ErrorWhenNewVersion(string newVersion)
    {
        Log.Info($"The server asks for version {newVersion}.");
        popupErrorNewVersionPanel.Active = true;
    }

    public void PressErrorWhenLogin()
    {
        Leaving.PressGoToFanpage();
        PressRetryMainMenu();
    }

    /// <summary>Logs in again behind a spinner, without the loading screen.</summary>
    public IEnumerator<Wait> IEReconnectBackend()
    {
        Session.ForgetConnection();
        popupReconnect.Active = true;
        yield return Within(ReconnectPatienceSeconds, () => Session.IsBackendReady);

        if (!Session.IsBackendReady)
            ServerConnection.Lose();
        else if (typeLogin == Reconnection.ChooseServer)
            chooseServerController.Active = true;
        else if (typeLogin == Reconnection.Social && Outside.Social.IsSignedIn)
            Session.PressLoginBySocial();
        else
            LoginStarter.Instance.StartLogin();
    }

    IEnumerator<Wait> RetryByItself(float seconds)
    {
        var due = Time.Now + seconds;
        for (var left = Maths.CeilToInt(seconds); left > 0; left--)
        {
            retryCountdownTxt.Text = Durations.ShortWait(TimeSpan.FromSeconds(left));
            yield return Wait.Until(() => Time.Now >= due - (left - 1));
        }

        PressRetry();
    }

    /// <summary>The connection is good again: the next outage starts with a short wait.</summary>
    void ForgetFailedReconnections()
    {
        failedReconnections = 0;
        isReconnectingInPlace = false;
        retryCountdown?.Stop();
        popupDisconnect.Active = popupReconnect.Active = false;
    }

    IEnumerable<Widget> ErrorPopups() =>
    [
        popupReconnect = Alert("connecting", Spinner(128), "reconnecting"),
        popupDisconnect = AlertOf("disconnected", Column(gap: 24, NoSignal(), Paragraph("checkInternet")),
            Row(gap: 8, Note("retryingIn"), retryCountdownTxt = Note()), Button("retry", Look.Primary, PressRetry)),
        popupErrorPanel = Alert("error", Column(Icon("warning", 144), popupErrorYourIDTxt = Note()), "accountErrorDes",
            Button("contactSupport", Look.Secondary, PressSendMail).Hidden(!Links.Has(Links.Site.SupportMail)),
            Button("retry", Look.Primary, PressErrorWhenLogin)),
        popupErrorNewVersionPanel = Alert("newVersionTitle", Icon("upgrade", 144), "newVersionDes",
            Button("exitGame", Look.Quiet, Leaving.PressExitGame),
            Button("download", Look.Primary, PressDownloadNewVersion)
                .Hidden(!Links.Has(SpecialVersionController.instance.GetStoreUrl()))),
    ];

    static Widget NoSignal() => Icon("signal", 144).Holding(Icon("ban", 80).At(Anchor.TopLeft, -16));

    Widget Alert(string titleKey, Widget picture, string contentKey, params Widget[] buttons) =>
        AlertOf(titleKey, Column(gap: 32, picture, Paragraph(contentKey)), Row(gap: 24, buttons));

    /// <summary>There is no way round an alert, so the back key offers the way out.</summary>
    Widget AlertOf(string titleKey, Widget body, params Widget[] below) =>
        Dialog(Label(titleKey), width: 880, Column(gap: 32, [body, .. below]))
            .OnBackKey(() => popups.popupAskExitGame.Show())
            .Hidden();
}
