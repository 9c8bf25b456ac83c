namespace Durnax.Game.Guild;

// The server's notices of a place, a member or a setting that changed, and of another member's gift, taken in every
// scene: what comes during a battle is in the guild's copy when the player is back in the menu. What only a menu screen
// can show is shown when the menu is there; a notice that comes without one changes the copy and drops its popup.
public sealed partial class GuildService
{
    void OnOptionNotice(OptionGuildInfo notice)
    {
        // A promotion's notice names who promoted, so the places it carries are taken once it is read.
        if (notice.message is not (GuildNoticeKinds.PromoteLeader or GuildNoticeKinds.PromoteCoLeader))
            ServerCopy.TakeRoles(notice);
        GuildScreens.Joined?.SetupGuild(playerGuild);
        var about = notice.idUser ?? "";
        var isMe = about == Me;
        var isShown = GuildScreens.IsJoinedShown;
        switch (notice.message)
        {
            case GuildNoticeKinds.LeaveGuild when !isMe:
            case GuildNoticeKinds.Join when !isMe:
            case GuildNoticeKinds.UpgradeGuild:
                Reload(isShown);
                break;
            case GuildNoticeKinds.Kick when isMe:
                ForgetGuild();
                ResetPlayerBeKicked();
                if (isShown)
                    GuildScreens.Tell(Text("mailKickOutOfGuild"), () => MenuPages.Open(MenuPage.Start));
                break;
            case GuildNoticeKinds.Kick:
            case GuildNoticeKinds.Leave when !isMe:
                // The row goes at once; the list, which the copy keeps, comes after.
                GuildScreens.HideRowOf(about);
                GetListPlayerInGuild(GuildScreens.RefreshMembersAround);
                break;
            case GuildNoticeKinds.PromoteLeader when isMe || playerGuild?.leader == Me:
                Promoted("guildRoleLeader", notice, isShown);
                break;
            case GuildNoticeKinds.PromoteCoLeader when isMe:
                Promoted("guildRoleCoLeader", notice, isShown);
                break;
            case GuildNoticeKinds.PromoteLeader:
            case GuildNoticeKinds.PromoteCoLeader:
                ServerCopy.TakeRoles(notice);
                break;
            case GuildNoticeKinds.DemoteMember when isMe:
                GuildScreens.RefreshMembers();
                break;
            case GuildNoticeKinds.Settings:
                ServerCopy.TakeSettings(notice);
                break;
        }
    }

    /// <summary>Another member's gift: the notice carries the vault's totals and the giver's, which the vault shows.</summary>
    void OnVaultGift(VaultGiftNotice gift)
    {
        if (gift.Giver == Me)
            return;

        // A giver who joined since the list came has no row yet; the list brings it.
        if (!ServerCopy.TakeDonation(gift))
            GetListPlayerInGuild(null);
        if (GuildScreens.IsVaultShown)
            GuildScreens.Vault?.SetupVault();
    }

    void Reload(bool isShown) =>
        LoadGuildInfo(User.idGuild, isShown, () => GetListPlayerInGuild(() =>
        {
            if (GuildScreens.IsJoinedShown && GuildScreens.AreMembersShown)
                GuildScreens.RefreshMembersAround();
        }), isJoined: false, SearchHome);

    void Promoted(string positionKey, OptionGuildInfo notice, bool isShown)
    {
        void Take()
        {
            ServerCopy.TakeRoles(notice);
            GuildScreens.RefreshMembers();
        }

        if (!isShown)
        {
            Take();
            return;
        }

        var leader = GuildTexts.Escaped(GetNamePlayerInGuild(playerGuild?.leader));
        var text = Text("mailPromote").Replace(TextMarkers.Name, leader).Replace(GuildTexts.Position, Text(positionKey));
        GuildScreens.Tell(text, Take);
    }

    static string Text(string key) => LocalizationText.GetText(key);
}
