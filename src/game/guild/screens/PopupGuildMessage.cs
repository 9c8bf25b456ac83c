/*
 * Shows a message box in one of two forms, fixed when it is created: a plain message or the
 * level-up notice. A caller first runs Reset to drop old actions, then a set-up method that writes
 * the texts and opens the box, and last sets the button actions. Notify does all of this for a
 * message that only needs closing.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild's message box: a title, a text and one or two buttons whose actions the caller sets after the set-up.
/// The level-up form also shows the member places and the daily donation that the new level adds.
/// </summary>
public sealed class PopupGuildMessage(bool isLevelUp = false) : View
{
    public Button btnOK { get; private set; } = null!;
    public Button btnCancel { get; private set; } = null!;

    Label txtTitle = null!;
    Label txtInfo = null!;
    Label txtBtnOK = null!;
    Label txtBtnCancel = null!;
    /// <summary>
    /// Exists only in the level-up form and is null in the plain one, as is txtCoin.
    /// </summary>
    public AmountLabel? txtMember { get; private set; }
    AmountLabel? txtCoin;

    static GuildService? Guilds => GuildService.instance;

    /// <summary>
    /// Clears the actions of both buttons, so it must run before the caller sets new ones and not
    /// after.
    /// </summary>
    public void Reset()
    {
        btnCancel.Active = false;
        btnCancel.Clicked.Clear();
        btnOK.Active = false;
        btnOK.Clicked.Clear();
    }

    /// <summary>
    /// Leaves the button actions untouched; without a Reset before it, an action from an earlier
    /// message could still run.
    /// </summary>
    public void SetupMessage(string title, string info, string Btn)
    {
        txtInfo.Text = info;
        txtTitle.Text = title;
        txtBtnOK.Text = Btn;
        btnOK.Active = true;
        btnCancel.Active = false;
        Active = true;
    }

    public void SetupMessage(string title, string info, string BtnOK, string BtnCancel)
    {
        SetupMessage(title, info, BtnOK);
        txtBtnCancel.Text = BtnCancel;
        // Has to follow the shorter set-up, which hides this button.
        btnCancel.Active = true;
    }

    public void SetupUpgradeMessage(int memberAdd, int coin)
    {
        // The level is read from the player's guild and not passed in, so the guild must already
        // hold the level to announce; without a guild it reads 0.
        var level = Guilds?.playerGuild?.level ?? 0;
        txtInfo.Text = LocalizationText.GetText("guildUpgradeNoti").Replace(TextMarkers.Number, $"{level}");
        txtMember?.Text = $"+{GuildLook.Grouped(memberAdd)}";
        txtCoin?.Text = $"+{GuildLook.Grouped(coin)}";
        Active = true;
    }

    /// <summary>Shows one button that only closes the box.</summary>
    public void Notify(string titleKey, string infoText, string buttonKey = "ok")
    {
        // Drops the cancel action as well, so nothing from an earlier question stays bound behind
        // the notice.
        Reset();
        SetupMessage(LocalizationText.GetText(titleKey), infoText, LocalizationText.GetText(buttonKey));
        btnOK.Clicked.Set(Hide);
    }

    public void Hide() => Active = false;

    /// <summary>
    /// The plain form passes null in place of the amounts row, so the two amount labels are never
    /// made for it.
    /// </summary>
    protected override Widget Layout() =>
        Dialog(txtTitle = isLevelUp ? Label("levelUp") : Label(), width: 880,
            Column(gap: 32,
                txtInfo = Paragraph().MinHeight(112),
                isLevelUp
                    ? Row(gap: 48,
                        Column(8, Note("guildMemberPlaces"), txtMember = Amount("friends", size: Theme.HeadingSize)),
                        Column(8, Note("guildDailyDonation"), txtCoin = Amount("coin", size: Theme.HeadingSize)))
                    : null,
                Row(gap: 24,
                    btnCancel = Button("cancel", Look.Quiet).Do(button => txtBtnCancel = button.Caption).Named("messageCancel").Hidden(),
                    btnOK = Button("ok", Look.Primary).Do(button => txtBtnOK = button.Caption).Named("messageOk"))),
            onClose: Hide)
        .OnBackKey(Hide);
}
