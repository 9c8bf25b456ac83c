/*
 * Sends member options to the server and, once it agrees, makes the same change in guildSpark, so
 * that roles and lists follow without loading the whole guild again. CallOptionUser hands a
 * successful answer to Apply, which takes over the server's lists where it reads them, edits the
 * local ones otherwise, and then reloads the member tab. The public role methods change the same
 * record without asking the server, and do nothing while no guild is loaded.
 */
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

// The member options of the leader and co-leaders, and the role changes that notices apply too.
public sealed partial class GuildGameSpark
{
    /// <summary>The server checks the right to do it; the answer changes this device's copy.</summary>
    public void CallOptionUser(int option, string id) =>
        Send(GuildEventCodes.OptionUser, new() { ["type"] = option, ["idUser"] = id }, OnError.Log, answer =>
        {
            // Found before Apply runs, because Apply reloads the member tab through this field.
            scriptGuildTab ??= GuildScreens.Members;
            if (answer.GetBool("success") == true && guildSpark is { } record)
                Apply((GuildOption)option, id, answer, record);
            GuildScreens.ShowMemberOptions(false);
        });

    public void ChangeColeaderToLeader(string id)
    {
        if (guildSpark is not { } record)
            return;

        (record.coleader ??= []).Add(record.leader);
        // The old leader has to join the co-leaders before this line overwrites the id. With
        // leader A and co-leaders B and C, promoting B gives leader B and co-leaders C and A.
        record.leader = id;
        record.coleader.Remove(id);
    }

    public void ChangeMemberToColeader(string id)
    {
        if (guildSpark is not { } record)
            return;

        (record.coleader ??= []).Add(id);
        (record.memberList ??= []).Remove(id);
    }

    public void ChangeColeaderToMember(string id)
    {
        if (guildSpark is not { } record)
            return;

        (record.coleader ??= []).Remove(id);
        (record.memberList ??= []).Add(id);
    }

    public void RemoveUserOutGuild(string id)
    {
        guildSpark?.coleader?.Remove(id);
        guildSpark?.memberList?.Remove(id);
    }

    void Apply(GuildOption option, string id, ScriptData answer, Guild record)
    {
        switch (option)
        {
            case GuildOption.PromoteToLeader:
                // An answer without a leader keeps the present one, but one without co-leaders
                // empties the list.
                record.leader = answer.GetString("leader") ?? record.leader;
                record.coleader = answer.GetStringList("coleader") ?? [];
                break;
            case GuildOption.PromoteToCoLeader:
                // The check keeps a repeated promotion from listing the id twice.
                if (!(record.coleader ??= []).Contains(id))
                    record.coleader.Add(id);
                record.memberList?.Remove(id);
                break;
            case GuildOption.Demote:
                record.coleader = answer.GetStringList("coleader") ?? [];
                (record.memberList ??= []).Add(id);
                break;
            case GuildOption.Leave:
                Left();
                break;
            case GuildOption.Kick:
                Kicked(id, record);
                break;
        }

        scriptGuildTab?.LoadAllPlayer();
    }

    void Kicked(string id, Guild record)
    {
        // Read while the record still lists the player, since the role decides which list loses
        // the id.
        var role = CheckInformation(id);
        if (role == GuildRole.Member)
            record.memberList?.Remove(id);
        else if (role == GuildRole.CoLeader)
            record.coleader?.Remove(id);
        record.totalMember--;

        // Named before the new member list leaves them out.
        var name = GetNamePlayerInGuild(id);
        GetListPlayerInGuild(null);
        GuildScreens.HideRowOf(id);
        if (messageScript is not { } popup)
            return;

        popup.Reset();
        ShowNotice("reminder", LocalizationText.GetText("guildKickNoti").Replace(TextMarkers.Name, name), () =>
            scriptGuildTab?.LoadAllPlayer());
    }
}
