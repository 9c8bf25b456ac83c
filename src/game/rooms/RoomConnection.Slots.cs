using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

// The master's duty of giving each player a user id, a team and a spawn slot.
public sealed partial class RoomConnection
{
    public const int Slots = 6;
    public const int SlotsPerTeam = 3;

    /// <summary>Which user ids a player or a bot has taken.</summary>
    public bool[] IDUsers { get; private set; } = new bool[Slots];

    /// <summary>Which spawn slots are taken; team 0 has the first three.</summary>
    public bool[] posRespawns { get; private set; } = new bool[Slots];

    // The room's three bot lists, as last seen.
    public string IDAIPlayer { get; private set; } = "";
    public string IDPosAIPlayer { get; private set; } = "";
    public string IDTeamAIPlayer { get; private set; } = "";

    /// <summary>The numbers come from other clients, so one out of range marks nothing.</summary>
    public void MarkTaken(int userId, int spawnSlot, bool taken = true)
    {
        Mark(IDUsers, userId, taken);
        Mark(posRespawns, spawnSlot, taken);
    }

    public void ClearSlots()
    {
        IDUsers = new bool[Slots];
        posRespawns = new bool[Slots];
    }

    public void SetPlayerPropertiesSolo1VsAll(RoomMember player)
    {
        var free = Enumerable.Range(0, Slots).Where(id => !IDUsers[id]).ToList();
        if (free.Count == 0)
        {
            Net.Expel(player);
            return;
        }

        // The creator would otherwise start every solo match on the same spot.
        var userId = player.IsMaster ? Rng.Pick(free) : free[0];
        MarkTaken(userId, userId);
        Publish(player, userId, team: userId, spawnSlot: userId);
    }

    public void SetPlayerPropertiesTeamDeathmatchT1VsT2(RoomMember player)
    {
        var step = "a";
        try
        {
            AssignToSmallerTeam(player, mayDrawSlot: true, ref step);
        }
        catch (Exception failure)
        {
            BugTracking.SendBug("#1537",
                $"{failure.Message} at function {nameof(SetPlayerPropertiesTeamDeathmatchT1VsT2)} + at location {step}");
        }
    }

    public void SetPlayerPropertiesTeamGalaxyStoneCaptureT1VsT2(RoomMember player)
    {
        var step = "a";
        AssignToSmallerTeam(player, mayDrawSlot: false, ref step);
    }

    /// <summary>Deals all slots anew, after the host has changed the room between solo and team play.</summary>
    public void ReassignAll()
    {
        var players = Net.Members.ToList();
        players.ForEach(player => player.Set(PrefsKeys.isSetValue, null));
        ClearSlots();
        players.ForEach(Assign);
    }

    /// <summary>The master's move of a player across the waiting room. False when the other team is full.</summary>
    public bool MoveToOtherTeam(RoomMember player)
    {
        var team = player.Team == 0 ? 1 : 0;
        if (!Net.IsMaster || Net.Room?.PlayersIn(team) is not < SlotsPerTeam)
            return false;

        CountSlots();
        Mark(posRespawns, player.SpawnSlot, false);
        player.Set(new() { [PrefsKeys.tankIDTeam] = (byte)team, [PrefsKeys.posRespawn] = (byte)TakeSpawnSlot(team) });
        return true;
    }

    protected override void OnMemberJoined(RoomMember member)
    {
        if (Net.IsMaster && roomMode != RoomMode.TUTORIAL)
            Assign(member);
    }

    protected override void OnMemberLeft(RoomMember member)
    {
        if (member.IsAssigned)
            MarkTaken(member.IDUser, member.SpawnSlot, taken: false);
    }

    protected override void OnMasterChanged(RoomMember master)
    {
        if (roomMode.IsHosted)
            HostScreen?.UpdateRoomInformation();
        if (!master.IsLocal || roomMode == RoomMode.TUTORIAL)
            return;

        // Only a master's tables are kept exact; dealing from older ones would give one id to two players.
        CountSlots();
        Net.Members.Where(player => !player.IsAssigned).ToList().ForEach(Assign);
        if (roomMode.IsHosted)
            Net.Room?.Set(RoomKeys.Master, Account.displayName);
    }

    protected override void OnRoomPropertiesChanged(Properties changes) => RememberBots(changes);

    static void Mark(bool[] table, int index, bool taken)
    {
        if (index >= 0 && index < table.Length)
            table[index] = taken;
    }

    static void Publish(RoomMember player, int userId, int team, int spawnSlot) => player.Set(new()
    {
        [PrefsKeys.tankIDUser] = (byte)userId,
        [PrefsKeys.tankIDTeam] = (byte)team,
        [PrefsKeys.tankKill] = (short)0,
        [PrefsKeys.tankDead] = (short)0,
        [PrefsKeys.tankLV] = (byte)0,
        [PrefsKeys.posRespawn] = (byte)spawnSlot,
        [PrefsKeys.isSetValue] = true,
    });

    void Assign(RoomMember player)
    {
        if (roomMode.IsSolo)
            SetPlayerPropertiesSolo1VsAll(player);
        else if (roomMode.IsStoneCapture)
            SetPlayerPropertiesTeamGalaxyStoneCaptureT1VsT2(player);
        else if (roomMode.HasTwoSides)
            SetPlayerPropertiesTeamDeathmatchT1VsT2(player);
    }

    /// <param name="step">How far it got, for the report of a failure.</param>
    void AssignToSmallerTeam(RoomMember player, bool mayDrawSlot, ref string step)
    {
        var room = Net.Room!;
        var lead = room.PlayersIn(0) - room.PlayersIn(1);

        step = "b";
        lead += RoomFacts.BotList(IDTeamAIPlayer).Sum(botTeam => botTeam switch { 0 => 1, 1 => -1, _ => 0 });

        step = "c";
        var userId = Array.IndexOf(IDUsers, false);

        step = "d";
        if (userId < 0)
        {
            Net.Expel(player);
            return;
        }

        step = "e";
        IDUsers[userId] = true;
        var team = FriendsTeam(player, room) ?? (lead > 0 ? 1 : 0);
        var spawnSlot = TakeSpawnSlot(team);

        step = "f";
        if (mayDrawSlot && player.IsLocal && Account.tutorial >= TutorialState.Steps)
            spawnSlot = team * SlotsPerTeam + Rng.Range(0, SlotsPerTeam);
        Publish(player, userId, team, spawnSlot);
    }

    /// <summary>
    /// A player who followed a friend plays on the friend's side while it has a seat; otherwise, or with no such friend
    /// in the room, the smaller team takes them as it takes anyone.
    /// </summary>
    int? FriendsTeam(RoomMember player, Room room)
    {
        if (!player.Properties.TryGet<string>(PrefsKeys.follows, out var friendId) || string.IsNullOrEmpty(friendId))
            return null;

        var friend = room.Members.FirstOrDefault(member => member != player && member.UserId == friendId && member.IsAssigned);
        if (friend is not { Team: 0 or 1 })
            return null;

        var members = room.PlayersIn(friend.Team) + RoomFacts.BotList(IDTeamAIPlayer).Count(botTeam => botTeam == friend.Team);
        return members < SlotsPerTeam ? friend.Team : null;
    }

    /// <summary>With the team's three all marked, the player shares the first of them.</summary>
    int TakeSpawnSlot(int team)
    {
        var first = team * SlotsPerTeam;
        var slot = Math.Max(first, Array.IndexOf(posRespawns, false, first, SlotsPerTeam));
        posRespawns[slot] = true;
        return slot;
    }

    void RememberBots(Properties properties)
    {
        IDAIPlayer = properties[RoomKeys.BotIds] as string ?? IDAIPlayer;
        IDPosAIPlayer = properties[RoomKeys.BotPlaces] as string ?? IDPosAIPlayer;
        IDTeamAIPlayer = properties[RoomKeys.BotTeams] as string ?? IDTeamAIPlayer;
    }

    void CountSlots()
    {
        ClearSlots();
        foreach (var player in Net.Members.Where(player => player.IsAssigned))
            MarkTaken(player.IDUser, player.SpawnSlot);
        foreach (var userId in RoomFacts.BotList(IDAIPlayer))
            Mark(IDUsers, userId, true);
        foreach (var spawnSlot in RoomFacts.BotList(IDPosAIPlayer))
            Mark(posRespawns, spawnSlot, true);
    }

    void ForgetRoom()
    {
        Net.Me.Set(new()
        {
            [PrefsKeys.tankIDUser] = null,
            [PrefsKeys.tankIDTeam] = null,
            [PrefsKeys.tankKill] = null,
            [PrefsKeys.tankDead] = null,
            [PrefsKeys.isSetValue] = null,
            [PrefsKeys.follows] = null,
        });
        ClearSlots();
        IDAIPlayer = IDPosAIPlayer = IDTeamAIPlayer = "";
    }
}
