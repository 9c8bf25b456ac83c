/*
 * Asks whether to merge the stored account with the online one, then runs the menu's loading bar
 * while the choice is carried out. SetNeedSyncAccount fills both cards and shows the question; an
 * answer calls the session, hides the board and starts the bar's first half. Loading50To100 runs
 * the second half, reloads the menu's user data and hides this view. Both halves share
 * processLoadingId, which holds the bar's position.
 */
namespace Durnax.Game.Session;

/// <summary>Shows this device's old local account beside the online one, and asks whether to merge them.</summary>
public sealed class SyncAccountController : View
{
    const int Halfway = 50;
    const int Full = 100;
    const float ShortestStepSeconds = 0.015f;
    const float LongestStepSeconds = 0.04f;

    readonly AccountCard local = new("mergeThisDevice");
    readonly AccountCard online = new("mergeOnline");
    Widget boardTrans = null!;
    int processLoadingId;

    static BackendSession Session => BackendSession.Instance;

    public void SetNeedSyncAccount()
    {
        Widget.Active = true;
        StopRoutines();
        // Answer hides the board but not the whole view, so a repeated question has to bring the
        // board back.
        boardTrans.Active = true;
        var (stored, user) = (LoginStarter.Instance, Session.applicationUser);
        var localName = stored.GetDefaultData()?.Read<LoginAnswer>().DisplayName ?? ApplicationUser.NoName;
        local.Show(localName, Session.GetLV(stored.PlayerData.Read<PlayerWallet>().Experience ?? 0));
        local.portrait.Picture = user.avatarSpr;
        online.Show(user.displayName, user.Level);
    }

    public void Loading0To50()
    {
        processLoadingId = 0;
        Run(FillBar(Halfway));
    }

    public void Loading50To100()
    {
        // The first half may still be running, and two routines would both advance
        // processLoadingId. The count itself is kept: a bar stopped at 30 goes on from 30.
        StopRoutines();
        Run(Finish());
    }

    protected override Widget Layout() =>
        Layers(
            boardTrans = Dialog(Label("mergeTitle"), width: 1080,
                Column(gap: 32,
                    Paragraph("mergeQuestion"),
                    Row(gap: 32, local.Widget.Grow(), Icon("plus", 72), online.Widget.Grow()),
                    Row(gap: 24,
                        Button("no", Look.Quiet, () => Answer(merge: false)),
                        Button("yes", Look.Primary, () => Answer(merge: true))))));

    // The social network's picture may arrive while the question is open.
    protected override void OnFrame() => online.portrait.Picture = Session.applicationUser.avatarSpr;

    void Answer(bool merge)
    {
        if (merge)
            Session.SyncAccount();
        else
            Session.DontSyncAccount();
        boardTrans.Active = false;
        Loading0To50();
    }

    /// <summary>
    /// Shows the count before raising it, so a run from 0 to 50 displays 0 to 49 and leaves 50 for
    /// the next half to show first. Its 50 waits of 0.015 to 0.04 seconds ask for 0.75 to 2 seconds
    /// in total. If the count has already reached upTo, it ends at once.
    /// </summary>
    IEnumerator<Wait> FillBar(int upTo)
    {
        while (processLoadingId < upTo)
        {
            ISessionMenu.Found?.ShowLoadingBar(processLoadingId++);
            yield return Wait.Seconds(Rng.Range(ShortestStepSeconds, LongestStepSeconds));
        }
    }

    IEnumerator<Wait> Finish()
    {
        // The reloads wait until the bar has run its full course.
        yield return Wait.For(FillBar(Full));
        ISessionMenu.Found?.LoadUserTrophies();
        ISessionMenu.Found?.LoadProfileUser();
        ISessionMenu.Found?.LoadUserInformation();

        // The new login may have taken the bar down already, only for this routine to put it up again.
        ISessionMenu.Found?.HideLoadingBar();
        Active = false;
    }

    sealed class AccountCard(string captionKey) : View
    {
        public Image portrait = null!;
        Label name = null!;
        Label level = null!;

        public void Show(string playerName, int playerLevel)
        {
            // An account that never chose a name is kept as a marker, which no player should read.
            var unnamed = Rules.NameRules.IsUnnamed(playerName);
            name.Text = unnamed ? LocalizationText.GetText("unnamedPlayer") : playerName;
            name.Style = name.Style with { Plain = !unnamed };
            level.Text = $"{LocalizationText.GetText("level")} {playerLevel}";
        }

        protected override Widget Layout() =>
            Well(Note(captionKey), portrait = Portrait(size: 144), name = Heading().Plain(), level = Label().Colored(Theme.Blue))
                .Width(400);
    }
}
