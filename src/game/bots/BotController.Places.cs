namespace Durnax.Game.Bots;

// The bookings of ids, teams and spawn slots, which the room's properties carry to joiners and to the next master.
public sealed partial class BotController
{
    /// <summary>
    /// The highest free id above 0, or else 0. In a solo room the player sits on any id, and the fifth bot needs that 0.
    /// </summary>
    public static int FindPlayerIDBot()
    {
        var id = Math.Max(0, Array.LastIndexOf(RoomManager.IDUsers, false));
        if (id > 0)
            RoomManager.IDUsers[id] = true;

        return Book(RoomKeys.BotIds, id);
    }

    /// <summary>The smaller team, or without teams the bot's own id.</summary>
    public static int FindTeamIDBot(int userIDbot)
    {
        if (Net.Room is not { } room)
            return RoomConnection.Slots - 1;

        if (RoomManager.roomMode is not { HasTwoSides: true, IsHosted: false })
            return Book(RoomKeys.BotTeams, userIDbot);

        var botTeams = RoomFacts.BotList(room.Properties.GetText(RoomKeys.BotTeams));
        int SizeOf(int team) => room.PlayersIn(team) + botTeams.Count(botTeam => botTeam == team);
        return Book(RoomKeys.BotTeams, SizeOf(0) > SizeOf(1) ? 1 : 0);
    }

    /// <summary>The first free slot of the team, or without teams the slot of the bot's id.</summary>
    public static int FindPosIdRespawn(int userIDbot, int teamId)
    {
        const int PerTeam = RoomConnection.SlotsPerTeam;
        if (Net.Room is not { } room)
            return RoomConnection.Slots - 1;

        var taken = RoomManager.posRespawns;
        var slot = room.Mode.HasTwoSides ? Array.IndexOf(taken, false, teamId * PerTeam, PerTeam) : userIDbot;
        if (slot >= 0)
            taken[slot] = true;

        return Book(RoomKeys.BotPlaces, Math.Max(slot, 0));
    }

    /// <summary>Appends to one of the room's lists. The room manager's copy follows within the call.</summary>
    static int Book(string list, int number)
    {
        if (Net.Room is { } room)
            room.Set(list, room.Properties.GetText(list) is { Length: > 0 } booked ? $"{booked}|{number}" : $"{number}");

        return number;
    }
}
