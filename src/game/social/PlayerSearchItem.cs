namespace Durnax.Game.Social;

// TODO(social): only the guild member form of the row is declared.
/// <summary>A player in a list of search results or of a guild's members.</summary>
public sealed class PlayerSearchItem : View
{
    Label txtPosition = null!;
    Label txtName = null!;
    Label txtRole = null!;
    Label txtTrophy = null!;
    Image imgAvatar = null!;

    public void SetupPlayerGuildData(PlayerGuildData member, int position, Game.Guild.Guild guild)
    {
        txtPosition.Text = VarnTools.Grouped(position);
        txtName.Text = member.displayName;
        txtRole.Key = member.UserId == guild.leader ? "guildRoleLeader"
            : guild.coleader?.Contains(member.UserId) == true ? "guildRoleCoLeader" : "guildRoleMember";
        imgAvatar.Picture = GameSparksManager.Instance.GetAvatar(member.avatar, picture => imgAvatar.Picture = picture);
        txtTrophy.Text = VarnTools.Grouped(member.trophy);
    }

    protected override Widget Layout() =>
        ListRow(
            txtPosition = Heading().Colored(Theme.Muted).Width(72),
            imgAvatar = Portrait(size: 72),
            Column(0, txtName = Label().Plain().Left(), txtRole = Note().Left()).Grow(),
            Row(8, Icon("trophy", 40), txtTrophy = Label().Colored(Theme.Gold)).Width(200));
}
