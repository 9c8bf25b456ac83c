/*
 * Builds the guild screen, a header of figures and actions over four tabs, and keeps the widgets
 * that are written later. The labels start empty: SetupGuild fills most of them on enabling and on
 * guild changes, and ShowOnline writes the online count. SetupButtons then decides by role, glory
 * and coins what the settings and upgrade controls show.
 */
namespace Durnax.Game.Guild.Screens;

public sealed partial class PopupJoinedGuild
{
    const float ActionSize = 72;
    /// <summary>
    /// Fits six buttons exactly, 6 × 72 plus five gaps of 12 making 492; the row's five take 408.
    /// </summary>
    const float ActionsWidth = 492;

    Label txtGuildName = null!;
    Label txtGuildTag = null!;
    Label txtGuildType = null!;
    Label txtGlobalRank = null!;
    Label txtIncreaseRank = null!;
    Label txtAmountMembers = null!;
    Label txtAmountTrophies = null!;
    Label txtLevel = null!;
    Label txtCurrentExp = null!;
    /// <summary>
    /// The price label inside btnUpgrade, taken while the header is built, so SetupButtons can
    /// colour the cost apart from the button's look.
    /// </summary>
    Label txtCoinUpgrade = null!;
    ProgressBar imgProgress = null!;
    /// <summary>
    /// SetupGuild turns it to 90 for a negative rankScale and to -90 otherwise, zero included.
    /// </summary>
    Image objUp = null!;
    Widget btnConfig = null!;
    PriceButton btnUpgrade = null!;
    /// <summary>
    /// Hidden whole for a plain member, and UpgradeNote then reads as empty.
    /// </summary>
    Widget upgradeColumn = null!;
    Label upgradeNote = null!;
    Button btnPost = null!;
    Widget notifySocial = null!;
    TabButtonController tabs = null!;

    /// <summary>
    /// The order of the pairs matters: QuestTab is 3, the quest board's place counted from zero, so
    /// a tab put before it shifts that number.
    /// </summary>
    protected override Widget Layout()
    {
        // The guild's economy brings its own tabs beside the members.
        tabs = new TabButtonController(
            (new TabItem("guildMembers", "friends"), guildTabPopup),
            (new TabItem("guildShop", "shop"), shopTab),
            (new TabItem("gloryBox", "chest"), gloryTab),
            (new TabItem("guildQuests", "quest"), questTab));
        return Column(gap: 16,
            Header(),
            tabs.OverPanels().Grow())
            .Named("guildJoined");
    }

    /// <summary>
    /// The upgrade button gets no action here; SetupButtons sets one once the glory suffices below
    /// the top level, either the confirmation or the notice of missing coins. The post button's
    /// behaviour comes from the GroupMailController it carries.
    /// </summary>
    Widget Header() =>
        Row(gap: 32,
            Layers(Glow(Theme.Blue.WithAlpha(0.35f), 260), imgAvatarGuild = Icon(size: 168)).Width(200),
            Column(gap: 4,
                Row(16, txtGuildName = Title().Plain().Left(), Chip(txtGuildTag = Label().Plain(), Theme.Violet))
                    .Pack(Align.Start),
                txtGuildType = Note().Plain().Left(),
                Row(16,
                    txtLevel = Heading().Colored(Theme.Gold).Width(168),
                    imgProgress = Bar(Theme.Violet, 44).Grow().Holding(txtCurrentExp = Label(size: Theme.SmallSize).Outlined().Cover())))
                .Grow(),
            Column(gap: 4,
                Entry("guildGlobalRank",
                    Row(8, txtGlobalRank = Label(), objUp = Icon("rank-arrow", 32), txtIncreaseRank = Label()), "leaderboard"),
                Entry("guildMembers", txtAmountMembers = Label(), "friends"),
                Entry("guildOnline", txtMemberOnline = Label().Colored(Theme.Green), "signal"),
                Entry("guildTrophies", txtAmountTrophies = Label().Colored(Theme.Gold), "trophy"))
                .Width(460),
            Column(gap: 12,
                Row(12,
                    btnConfig = IconButton("gear", Look.Secondary, OpenSettings, ActionSize).Named("guildSettings"),
                    IconButton("chat", Look.Secondary, OpenChat, ActionSize).Named("guildChat")
                        .Holding(notifySocial = AlertDot().Hidden()),
                    btnPost = IconButton("edit", Look.Secondary, size: ActionSize).Named("guildPost")
                        .Carrying(new GroupMailController()),
                    IconButton("vault", Look.Secondary, () => PopupController.instance?.guildVaultPopup.Active = true, ActionSize)
                        .Named("guildVault"),
                    IconButton("bolt", Look.Secondary, () => PopupController.instance?.guildItemOnePopup.Active = true,
                            ActionSize)
                        .Named("guildItems")),
                upgradeColumn = Column(4,
                    upgradeNote = Note("guildUpgrade").Named("guildUpgradeNote"),
                    btnUpgrade = PriceButton("coin", look: Look.Primary).Named("guildUpgrade")
                        .Do(button => txtCoinUpgrade = button.Price.Label)))
                .Width(ActionsWidth))
        .Skinned(Skins.Panel).Pad(24, 16);

    /// <summary>
    /// The role is not asked here, because SetupButtons shows the gear only to those above plain
    /// member.
    /// </summary>
    static void OpenSettings() => PopupController.instance?.guildSettings.Active = true;

    /// <summary>The chat opens on the guild's tab, with its announcements.</summary>
    static void OpenChat() => IGuildChat.Found?.OpenGuildTab();
}
