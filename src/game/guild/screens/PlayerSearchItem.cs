namespace Durnax.Game.Guild.Screens;

/// <summary>A member in a guild's list: place, picture and frame, name, role and trophies. A click opens the profile.</summary>
public sealed class PlayerSearchItem : View
{
    const int Leader = 0;
    const int Member = 1;
    const int CoLeader = 2;
    const int FramedVip = 10;

    /// <summary>A social-network id is a long number; a built-in icon's is short.</summary>
    const int LeastSocialId = 10;

    static readonly string[] RoleKeys = ["guildRoleLeader", "guildRoleMember", "guildRoleCoLeader"];

    readonly PlayerPortrait iconPlayer = new(72);
    Label txtPosition = null!;
    Label txtName = null!;
    Label txtPosGuild = null!;
    Label txtTrophy = null!;
    Button btnChar = null!;

    public PlayerGuildData? player { get; private set; }

    public UserItem? item { get; private set; }

    /// <summary>The face that the row shows now.</summary>
    public Picture ShownFace => iconPlayer.Shown;

    public static int RoleOfUserInGuild(GuildProfile guild, string id) =>
        id == guild.leader ? Leader : guild.coleader?.Contains(id) == true ? CoLeader : Member;

    public void SetupPlayerGuildData(PlayerGuildData user, int pos, GuildProfile guild)
    {
        player = user;
        txtPosition.Text = Measures.Grouped(pos);
        txtName.Text = user.displayName;
        txtPosGuild.Key = RoleKeys[RoleOfUserInGuild(guild, user.UserId)];

        var record = new UserItem { UID = user.UserId, DisplayName = user.displayName, Avatar = user.avatar, EXP = user.EXP };
        item = record;

        // Only a social portrait is fetched here; any other avatar keeps the default icon in this row. A social id
        // passes 32 bits, so the number is read in 64.
        if (AvatarText.Parse(user.avatar) is { Value: var id } && long.TryParse(id, out var number) && number >= LeastSocialId)
            GetAvatarFromSocialId(id);
        else
            record.avatarSpr = AvatarPictures.Default;
        ShowPortrait(record, user);

        btnChar.Clicked.Set(() =>
        {
            LoadingPanel.Show(true);
            DataLayer.Current?.GetInformationUser(record);
        });
        txtTrophy.Text = Measures.Grouped(user.trophy);
    }

    public void GetAvatarFromSocialId(string id) =>
        AvatarPictures.FromSocialId(id, picture =>
        {
            if (item is null || !this.Exists())
                return;

            item.avatarSpr = picture;
            if (player is not null)
                ShowPortrait(item, player);
        });

    protected override Widget Layout() =>
        btnChar = Clickable(Row(gap: 20,
                txtPosition = Heading().Colored(Theme.Muted).Width(72),
                iconPlayer,
                Column(0, txtName = Label().Plain().Left(), txtPosGuild = Note().Left()).Grow(),
                Row(8, Icon("trophy", 40), txtTrophy = Label().Colored(Theme.Gold)).Width(200)))
            .Skinned(Skins.Row).MinHeight(104).Pad(24, 12).Do(button => button.GivesFeedback = false);

    /// <summary>A frame won in the guild shows over the VIP frame, which needs VIP 10.</summary>
    void ShowPortrait(UserItem record, PlayerGuildData member)
    {
        var vip = (int)VarnTools.ParseNumber(member.frameVip.Split('|')[0], 0);
        iconPlayer.Show(record.avatarSpr, record.Level, member.frameActivated >= 1 ? member.frameActivated : 0,
            member.frameActivated >= 1 ? 0 : (vip == FramedVip ? FramedVip : 0));
    }
}
