/*
 * Builds the settings of a new room and sees its creation through. The public methods choose mode,
 * arena and visibility; they share SettingsFor and end in Create, which starts IECreateRoom as a
 * routine. That routine waits for a ready connection, asks for the room, waits for the outcome and
 * then either reports a failure or finishes. The running routine is kept in creation, so that a
 * new request or OnCreateFailed can stop it.
 */
using static Durnax.Game.Rooms.RoomConnection;
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

public sealed partial class MenuRoomLayer
{
    const float CreationSeconds = 7;
    const int FirstArena = 1;

    /// <summary>
    /// TakesStrangers reads the mode and the closed flag from a listing before anyone joins, so
    /// without these keys a random room would be passed over.
    /// </summary>
    static readonly string[] ListedOfAll = [RoomKeys.Mode, RoomKeys.Map, RoomKeys.Closed, RoomKeys.BotIds];
    static readonly string[] ListedOfRandom = [.. ListedOfAll, RoomKeys.Score];
    /// <summary>
    /// CreateHostRoom also sets a password, which is left out of these keys and so is not put in
    /// the listing.
    /// </summary>
    static readonly string[] ListedOfHost =
        [.. ListedOfAll, RoomKeys.Name, RoomKeys.Master, RoomKeys.Started];

    /// <summary>
    /// What only the master changes: how the room is made up, each player's team, id and place, the match's end and the
    /// teams' scores.
    /// </summary>
    static readonly string[] MastersOnly =
    [
        RoomKeys.Password, RoomKeys.Name, RoomKeys.Mode, RoomKeys.Map, RoomKeys.Closed, RoomKeys.Started,
        RoomKeys.Master, PrefsKeys.teamId, PrefsKeys.tankIDUser, PrefsKeys.tankIDTeam, PrefsKeys.posRespawn,
        PrefsKeys.isSetValue, RoomKeys.MatchEnd, RoomKeys.TeamScore0, RoomKeys.TeamScore1,
    ];

    Routine? creation;

    public void CreateRandomSoloRoom(int mapID, bool isCloseRoom) =>
        CreateRandomRoom(RoomMode.RANDOM_SOLO_1VSALL, mapID, isCloseRoom);

    public void CreateRandomDeathmatchTeamRoom(int mapID, bool isCloseRoom) =>
        CreateRandomRoom(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2, mapID, isCloseRoom);

    public void CreateRandomGalaxyStoneCaptureTeamRoom(int mapID, bool isCloseRoom) =>
        CreateRandomRoom(RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2, mapID, isCloseRoom);

    public void CreateRandomSoloRoom1VsBot(int mapID) => CreateRandomRoom(RoomMode.RANDOM_SOLO_1VSBOT, mapID, isCloseRoom: true);

    public void CreateTutorialRoom(int mapID) =>
        Create(TypeOfRoom.TUTORIAL, Private(SettingsFor(RoomMode.TUTORIAL, mapID, isCloseRoom: true, ListedOfAll)));

    public void CreateHostRoom(RoomMode roomMode, string roomName, string roomPass, byte maxPlayer, byte mapID)
    {
        var settings = SettingsFor(roomMode, mapID, isCloseRoom: false, ListedOfHost);
        settings.Properties[RoomKeys.Name] = roomName;
        settings.Properties[RoomKeys.Password] = roomPass;
        settings.Properties[RoomKeys.Master] = Account.displayName;
        settings.Properties[RoomKeys.Started] = false;

        ShowLoading(true);
        Create(TypeOfRoom.HOST, settings with { MaxMembers = maxPlayer, PasswordKey = RoomKeys.Password });
    }

    static RoomSettings SettingsFor(RoomMode mode, int mapID, bool isCloseRoom, string[] listedKeys)
    {
        var properties = new Properties
        {
            [RoomKeys.Mode] = (byte)mode,
            // An arena that the backend offers and this game lacks would make a room that nobody could play.
            [RoomKeys.Map] = (byte)(mode.PlaysOn(mapID) ? mapID : FirstArena),
            [RoomKeys.Closed] = isCloseRoom,
            [RoomKeys.BotIds] = "",
            [RoomKeys.BotPlaces] = "",
            [RoomKeys.BotTeams] = "",
        };
        // The cast stores the scores as short, the type ChangeCustomPropertiesHostRoom writes too;
        // a bare 0 would be an int. Modes without two sides get no score keys.
        if (mode.HasTwoSides)
            properties[RoomKeys.TeamScore0] = properties[RoomKeys.TeamScore1] = (short)0;

        return new RoomSettings
        {
            Lobby = typedLobbyQemtz,
            Properties = properties,
            ListedKeys = listedKeys,
            MasterKeys = MastersOnly,
        };
    }

    static RoomSettings Private(RoomSettings settings) => settings with { IsVisible = false, IsOpen = false };

    /// <summary>Drawn from the app's own chance, so that a replay makes the same room.</summary>
    static string DrawPartyId() => Guid.ParseExact($"{Rng.NextBits():x16}{Rng.NextBits():x16}", "N").ToString();

    static void FailCreation(string why)
    {
        Log.Info($"The room was not created: {why}");
        ShowLoading(false);
        if (Manager.typeOfRoom != TypeOfRoom.TUTORIAL)
            ShowError("error", "createRoomFailed", needSelectServer: true);
    }

    void CreateRandomRoom(RoomMode mode, int mapID, bool isCloseRoom)
    {
        var settings = SettingsFor(mode, mapID, isCloseRoom, ListedOfRandom);
        // ListedOfRandom names the score for team rooms as well, but only solo rooms hold a value
        // under it.
        if (mode.IsSolo)
            settings.Properties[RoomKeys.Score] = GetMyScore();

        // The bot match is hidden, closed and sized for the player alone; the free-for-all takes
        // its size from the configuration, and the team modes use all the slots.
        Create(TypeOfRoom.RANDOM, mode switch
        {
            RoomMode.RANDOM_SOLO_1VSBOT => Private(settings) with { MaxMembers = 1 },
            RoomMode.RANDOM_SOLO_1VSALL => settings with { MaxMembers = (byte)ConfigGame.Current.playerCount },
            _ => settings with { MaxMembers = Slots },
        });
    }

    void Create(TypeOfRoom kind, RoomSettings settings)
    {
        // An earlier attempt may still be waiting for the connection, and would otherwise go on to
        // ask for a room of its own.
        creation?.Stop();
        creation = Run(IECreateRoom(RoomNames.Draw(kind), settings, kind));
    }

    IEnumerator<Wait> IECreateRoom(string roomName, RoomSettings options, TypeOfRoom hostType)
    {
        Manager.HeadFor(hostType);
        // The maker's id and the party id are added before CreateRoom, so the room has them from
        // its first moment.
        options.Properties[RoomKeys.Id] = Account.userID;
        options.Properties[PrefsKeys.teamId] = DrawPartyId();
        if (!Net.IsConnected)
            Reconnect();

        var deadline = Time.Now + CreationSeconds;
        // Goes on at whichever comes first: ready after 3 seconds, it asks for the room at once;
        // still not ready after 7, it takes the else branch.
        yield return Wait.Until(() => Net.IsReady || Time.Now >= deadline);
        if (Net.IsReady)
        {
            Net.CreateRoom(roomName, options);
            // This wait has no deadline. A refusal leaves the connection up and is ended by
            // OnCreateFailed, which stops the routine; a lost connection ends the wait and falls
            // to the check for a room below.
            yield return Wait.Until(() => Net.InRoom || !Net.IsConnected);
        }
        else
        {
            Reports?.SendBug(LEVEL.WARN,
                $"The room could not be created; connected {Net.IsConnected} connectedAndReady {Net.IsReady}");
            // No room is asked for on this path, so the reconnect can only help a later attempt,
            // and the check below reports this one as failed.
            Reconnect();
        }

        if (Net.Room is not { } room)
        {
            FailCreation("CANNOT CREATE ROOM");
            yield break;
        }

        // The maker founds the team here, because OnRoomJoined lets only members other than the
        // master join it by the party id.
        if (hostType == TypeOfRoom.HOST)
            teamControl.CreateNewTeam(room.PartyId);
        ShowLoading(false);
    }
}
