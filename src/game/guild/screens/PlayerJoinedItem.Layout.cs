/*
 * Builds the widget tree of a member row and keeps references to the widgets that change. Layout
 * assigns those fields while it composes the row, so the setup methods, which write texts,
 * pictures and visibility into them, need it to have run first. One tree serves each kind of list:
 * a setup hides the blocks its list has no use for instead of building another row.
 */
namespace Durnax.Game.Guild.Screens;

public sealed partial class PlayerJoinedItem
{
    Label txtPrize = null!;
    Image iconPlayer = null!;
    Image iconOnline = null!;
    Label txtLevel = null!;
    Label txtName = null!;
    Label txtPosition = null!;
    Label txtAmountGold = null!;
    Label txtAmountStar = null!;
    Label txtAmountTrophy = null!;
    /// <summary>
    /// Hidden by Layout and again by ShowCommon; SetupPlayerQuest alone shows it, with a
    /// participant's currentProgress.
    /// </summary>
    Label txtAmountDamage = null!;
    Button btnSetting = null!;
    Widget settingSlot = null!;
    Button btnItem = null!;
    Widget imgBg = null!;
    Image imgFrameAvatar = null!;

    /// <summary>Glory and coins, which the rows of quests leave out.</summary>
    Widget funds = null!;

    // The figures' icons change with the list: glory and coins among the members, coins and gems in the vault.
    Image iconAmountGold = null!;
    Image iconAmountStar = null!;
    Widget trophyFigure = null!;

    /// <summary>
    /// The frame is 104 wide around an 80 portrait, so it stands 12 out on each side, and it stays
    /// hidden until ShowFrame decides.
    /// </summary>
    protected override Widget Layout() =>
        imgBg = Row(gap: 20,
            txtPrize = Heading().Colored(Theme.Muted).Width(64),
            btnItem = Button(Look.Quiet, null,
                Row(16,
                    Layers(
                        iconPlayer = Portrait(size: 80),
                        imgFrameAvatar = Icon(size: 104).At(Anchor.Center).Hidden(),
                        NumberPlate(txtLevel = Label(), Theme.Blue, size: 40).At(Anchor.BottomRight, -6, -6))
                        .Size(88),
                    Column(0,
                        Row(8, txtName = Label(size: Theme.HeadingSize).Plain().Left().Grow(),
                            iconOnline = Icon("signal", 32)),
                        txtPosition = Note().Left())
                        .Grow())
                    .Grow())
                .Grow().Height(104).Named("memberProfile"),
            funds = Row(20,
                Row(8, iconAmountGold = Icon(GloryIcon, 40), txtAmountGold = Label().Colored(Theme.Violet)).Width(180),
                Row(8, iconAmountStar = Icon(CoinIcon, 40), txtAmountStar = Label()).Width(180)),
            trophyFigure = Row(8, Icon("trophy", 40), txtAmountTrophy = Label().Colored(Theme.Gold)).Width(200),
            txtAmountDamage = Label().Width(140).Hidden(),
            settingSlot = Layers(btnSetting = IconButton("menu", Look.Secondary, size: 72).Named("memberOptions")).Width(72))
        .Skinned(Skins.Row).MinHeight(120).Pad(20, 8);
}
