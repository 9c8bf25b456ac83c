namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The actions on one member that open beside the member's row: promote to leader or co-leader, demote, leave and
/// kick. Which show follows the two roles; leaving and kicking are confirmed first.
/// </summary>
public sealed class PopupMemberOption : View
{
    const int MostCoLeaders = 2;
    const float PanelWidth = 560;

    /// <summary>Keeps the panel this far from the canvas's edges.</summary>
    const float EdgeRoom = 16;

    /// <summary>Between the settings button and the panel.</summary>
    const float Gap = 24;

    public string idUser { get; private set; } = "";
    public PopupGuildMessage? messScript { get; private set; }

    Button btnPromoteLeader = null!;
    Button btnPromoteColeader = null!;
    Button btnDemoteToMember = null!;
    Button btnLeaveGuild = null!;
    Button btnKick = null!;

    static GuildService? Guilds => GuildService.instance;

    Button[] Buttons => [btnPromoteLeader, btnPromoteColeader, btnDemoteToMember, btnLeaveGuild, btnKick];

    /// <summary>The actions that show now, in their order.</summary>
    public IEnumerable<string> Shown => Buttons.Where(button => button.Active).Select(button => button.Name);

    /// <summary>Only the leader's promotions are taken by the server, so a co-leader is not offered one.</summary>
    public void SetupButtonForUser(string idUser)
    {
        Reset();
        this.idUser = idUser;
        if (Guilds is not { } guilds)
            return;

        var name = guilds.GetNamePlayerInGuild(idUser);
        var memberRole = guilds.CheckInformation(idUser);
        var myRole = guilds.CheckInformation(ApplicationUser.Current.userID);
        var isMe = idUser == ApplicationUser.Current.userID;
        var coLeaders = guilds.playerGuild?.coleader?.Count ?? 0;
        if (isMe)
            SetupBtnOption(false, false, false, true, false);
        else if (memberRole == 2)
            SetupBtnOption(myRole == 0, false, true, false, true);
        else if (memberRole == 1)
            SetupBtnOption(false, myRole == 0 && coLeaders < MostCoLeaders, false, false, true);

        btnPromoteLeader.Clicked.Set(() => guilds.CallOptionUser(0, idUser));
        btnPromoteColeader.Clicked.Set(() => guilds.CallOptionUser(1, idUser));
        btnDemoteToMember.Clicked.Set(() => guilds.CallOptionUser(2, idUser));
        btnLeaveGuild.Clicked.Set(ConfirmLeave);
        btnKick.Clicked.Set(() => ConfirmKick(idUser, name));
    }

    public void SetupBtnOption(bool btn1, bool btn2, bool btn3, bool btn4, bool btn5) =>
        (btnPromoteLeader.Active, btnPromoteColeader.Active, btnDemoteToMember.Active, btnLeaveGuild.Active, btnKick.Active) =
        (btn1, btn2, btn3, btn4, btn5);

    public void Reset()
    {
        foreach (var button in Buttons)
            button.Clicked.Clear();
    }

    /// <summary>
    /// Beside the row's settings button, on the side that faces the middle of the screen (the left in a left-to-right
    /// language, the right in a mirrored one), level with the row and wholly on the canvas.
    /// </summary>
    public void PlaceBeside(Widget anchor)
    {
        if (Widget.Canvas is not { } canvas)
            return;

        // The actions just shown or hidden give the panel its height, which the layout must have taken first.
        _ = Widget.ScreenRect;
        var size = Widget.Frame.Size;
        var room = canvas.Frame.Size;
        var button = anchor.Center;
        var reach = anchor.Frame.Width / 2 + Gap + size.X / 2;
        var x = button.X > room.X / 2 ? button.X - reach : button.X + reach;
        Widget.Center = new Vector2(
            Math.Clamp(x, EdgeRoom + size.X / 2, Math.Max(EdgeRoom + size.X / 2, room.X - EdgeRoom - size.X / 2)),
            Math.Clamp(button.Y, EdgeRoom + size.Y / 2, Math.Max(EdgeRoom + size.Y / 2, room.Y - EdgeRoom - size.Y / 2)));
    }

    protected override Widget Layout() =>
        Panel(
            btnPromoteLeader = Button("crown", "guildOptionLeader", Look.Secondary).Stretch().Named("optionLeader"),
            btnPromoteColeader = Button("upgrade", "guildOptionCoLeader", Look.Secondary).Stretch().Named("optionCoLeader"),
            btnDemoteToMember = Button("arrow-down", "guildOptionDemote", Look.Quiet).Stretch().Named("optionDemote"),
            btnLeaveGuild = Button("exit", "leaveGuild", Look.Danger).Stretch().Named("optionLeave"),
            btnKick = Button("ban", "guildOptionKick", Look.Danger).Stretch().Named("optionKick"))
        .Width(PanelWidth).At(Anchor.Center).PopIn();

    protected override void OnStart() => messScript ??= PopupController.instance?.guildMessage;

    static void ConfirmLeave()
    {
        if (PopupController.instance?.leaveMessage is not { } leave)
            return;

        leave.btnOK.Clicked.Set(() =>
        {
            Guilds?.CallOptionUser(3, "");
            leave.Hide();
        });
        leave.btnCancel.Clicked.Set(leave.Hide);
        leave.SetupMessage(
            LocalizationText.GetText("leaveGuild"),
            $"{LocalizationText.GetText("allAccumulatedGlory")}\n{LocalizationText.GetText("vaultPurchasedItems")}",
            LocalizationText.GetText("yes"));
    }

    void ConfirmKick(string id, string name)
    {
        messScript ??= PopupController.instance?.guildMessage;
        if (messScript is not { } message)
            return;

        message.SetupMessage(
            LocalizationText.GetText("confirmation"),
            LocalizationText.GetText("kickConfirmation").Replace(TextMarkers.Name, name),
            LocalizationText.GetText("yes"),
            LocalizationText.GetText("no"));
        message.btnOK.Clicked.Set(() =>
        {
            Guilds?.CallOptionUser(4, id);
            message.Hide();
        });
        message.btnCancel.Clicked.Set(message.Hide);
    }
}
