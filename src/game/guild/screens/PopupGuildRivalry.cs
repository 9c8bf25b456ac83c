namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The rivalry between guilds: the registration while no rivalry runs, the standings of the running one, and on
/// request the results of the last. The quest tab's rivalry button opens it.
/// </summary>
public sealed class PopupGuildRivalry : View
{
    public readonly MainRivalry mainRivalry;
    public readonly PreviousRivalry previousRivalry = new();
    public readonly EndRivalry endRivalry;

    public PopupGuildRivalry()
    {
        mainRivalry = new(this);
        endRivalry = new(ShowRegistration);
    }

    static GuildService? Guilds => GuildService.instance;

    /// <summary>Asks for the rivalry records, then shows the panel that they call for.</summary>
    public void LoadDataFromServer()
    {
        Outside.Backend.Send(GuildEventCodes.GetRivalryInfo, response =>
        {
            LoadingPanel.Show(false);
            if (response.HasErrors)
            {
                Log.Info($"GetRivalryInfo: {response.Errors.Json}");
                return;
            }

            var answer = response.ScriptData;
            if (AnswerOutcome.Of(answer) == AnswerOutcome.Refused)
                Guilds?.ReadRivalries(answer);
            ShowPanels();
            endRivalry.Widget.Active = false;

            // The panel that already showed filled itself before this answer came; it shows the answer too.
            if (previousRivalry.Widget.Active)
                previousRivalry.SetupData();
            if (mainRivalry.Widget.Active)
                mainRivalry.LoadDataFromServer();
            PopupController.instance?.guildQuestTab.notifyRivalry.isActive = false;
        });
    }

    /// <summary>The results of the last rivalry, in place of the registration.</summary>
    public void ShowResults()
    {
        mainRivalry.Widget.Active = false;
        endRivalry.Widget.Active = true;
    }

    void ShowRegistration()
    {
        endRivalry.Widget.Active = false;
        ShowPanels();
    }

    void ShowPanels()
    {
        var isRunning = Guilds?.guildRivalry is not null;
        mainRivalry.Widget.Active = !isRunning;
        previousRivalry.Widget.Active = isRunning;
    }

    protected override void OnEnable()
    {
        ShowPanels();
        endRivalry.Widget.Active = false;
        LoadDataFromServer();
    }

    protected override Widget Layout() =>
        Dialog(Label("guildRivalry"), width: 1560,
            Layers(mainRivalry.Widget, previousRivalry.Widget.Hidden(), endRivalry.Widget.Hidden()).MinHeight(700),
            onClose: () => Active = false)
        .OnBackKey();
}
