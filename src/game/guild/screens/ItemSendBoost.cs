namespace Durnax.Game.Guild.Screens;

/// <summary>A member in the list of those who may receive a guild item: level, name, trophies and a check mark.</summary>
public sealed class ItemSendBoost : View
{
    public int id { get; }
    public string userId { get; private set; } = "";
    public Image iconUser { get; private set; } = null!;
    public Label txtLevel { get; private set; } = null!;
    public Label txtName { get; private set; } = null!;
    public Label txtTrophy { get; private set; } = null!;
    public Widget checkedObj { get; private set; } = null!;
    public Button btnUser { get; private set; } = null!;

    /// <summary>The list that owns the row toggles the check mark when the row is pressed.</summary>
    public void SetupBtnUser(PlayerGuildData player)
    {
        userId = player.UserId;
        txtLevel.Text = GuildLook.Grouped(GuildService.instance?.GetLevel(player.EXP) ?? 0);
        txtName.Text = player.displayName;
        txtTrophy.Text = GuildLook.Grouped(player.trophy);
        checkedObj.Active = false;
        iconUser.Picture = AvatarPictures.Of(player.avatar, picture =>
        {
            if (userId == player.UserId)
                iconUser.Picture = picture;
        });
    }

    protected override Widget Layout() =>
        btnUser = Button(Look.Quiet, null,
            Row(16,
                Layers(
                    iconUser = Portrait(size: 72),
                    NumberPlate(txtLevel = Label(), Theme.Blue, size: 36).At(Anchor.BottomRight, -4, -4))
                    .Size(80),
                txtName = Label().Plain().Left().Grow(),
                Row(8, Icon("trophy", 40), txtTrophy = Label().Colored(Theme.Gold)).Width(200),
                Layers(checkedObj = Icon("tick", 56).Hidden()).Size(64))
                .Stretch().Grow())
            .Stretch().Height(104);
}
