namespace Durnax.Game.Guild;

/// <summary>The member options, by the number that the server takes.</summary>
public enum GuildOption
{
    PromoteToLeader = 0,
    PromoteToCoLeader = 1,
    Demote = 2,
    Leave = 3,
    Kick = 4,
}

// The member options of the leader and co-leaders.
public sealed partial class GuildService
{
    public PopupGuildTab? scriptGuildTab { get; private set; }

    /// <summary>The player's role in the current guild: 0 leader, 2 co-leader, 1 anyone else.</summary>
    public int CheckInformation(string idPlayer) => RoleIn(playerGuild, idPlayer);

    /// <summary>A player's role in any guild record, for the guild being looked at.</summary>
    public static int RoleIn(GuildProfile? guild, string idPlayer)
    {
        if (guild is null)
            return GuildRole.Member;
        if (guild.leader == idPlayer)
            return GuildRole.Leader;
        return guild.coleader?.Contains(idPlayer) == true ? GuildRole.CoLeader : GuildRole.Member;
    }

    public string GetNamePlayerInGuild(string? id) => listPlayerInGuild.Find(member => member.UserId == id)?.displayName ?? "";

    /// <summary>The server checks the right to do it; the answer changes this device's copy.</summary>
    public void CallOptionUser(int option, string id) =>
        Send(GuildEventCodes.OptionUser, new MemberOptionRequest(option, id).ToScriptData(), OnError.Log, answer =>
        {
            scriptGuildTab ??= GuildScreens.Members;
            if (GuildVerdict.IsDone(answer) && playerGuild is not null)
                Apply((GuildOption)option, id, answer);
            GuildScreens.ShowMemberOptions(false);
        });

    /// <summary>The answer says who holds which place now, which the members tab shows.</summary>
    void Apply(GuildOption option, string id, ScriptData answer)
    {
        switch (option)
        {
            case GuildOption.Leave:
                Left();
                break;
            case GuildOption.Kick:
                Kicked(id, answer);
                break;
            default:
                ServerCopy.TakeRoles(answer);
                break;
        }

        scriptGuildTab?.LoadAllPlayer();
    }

    void Kicked(string id, ScriptData answer)
    {
        // Named before the new member list leaves them out.
        var name = GetNamePlayerInGuild(id);
        ServerCopy.TakeRoles(answer);
        GetListPlayerInGuild(null);
        GuildScreens.HideRowOf(id);
        if (messageScript is not { } popup)
            return;

        popup.Reset();
        ShowNotice("reminder", LocalizationText.GetText("guildKickNoti").Replace(TextMarkers.Name, name), () =>
            scriptGuildTab?.LoadAllPlayer());
    }
}
