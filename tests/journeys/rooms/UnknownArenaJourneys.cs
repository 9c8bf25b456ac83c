/*
 * Plays honest games beside rooms whose mode or map byte the game does not know, and checks that
 * such a room is passed over, left or not made. Trap builds the odd room by handing the bytes
 * straight to CreateRoom, from a separate game whose room layer is switched off. One journey lets
 * random matching choose while two traps are listed, one joins a trap by its number, and one
 * offers a bad arena to StartBattle. A trap has to be in its room before the honest player goes
 * looking.
 */
using Durnax.Dev.Driving;
using Durnax.Game.Art.Arenas;
using Durnax.Game.Config;
using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Rooms;
using static Durnax.Game.Rooms.RoomConnection;

namespace Durnax.Tests.Journeys.Rooms;

/// <summary>Rooms made by a changed game, which writes an arena or a mode that no honest game has, beside honest players.</summary>
public sealed class UnknownArenaJourneys : Journey
{
    const string FailedJoin = "That room is full, or no longer there.";
    /// <summary>
    /// One past the highest arena number. Together with 0 it tries both edges of the range, just
    /// below the first arena and just above the last.
    /// </summary>
    const byte BeyondTheGalaxies = ArenaPlan.Galaxies + 1;

    [Theory]
    [InlineData(RoomMode.RANDOM_SOLO_1VSALL)]
    [InlineData(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2)]
    public void Random_matching_passes_over_rooms_of_unknown_arenas_and_the_match_starts_and_plays(RoomMode mode)
    {
        string[] traps =
        [
            Trap(RoomNames.Of(TypeOfRoom.RANDOM, "9000"), mode, map: 0).Net.Room!.Name,
            Trap(RoomNames.Of(TypeOfRoom.RANDOM, "9001"), mode, BeyondTheGalaxies).Net.Room!.Name,
        ];
        var ace = world.Launch(Account.Veteran.With(_ =>
            Prefs.SetString("averagePlayerSkillNumArr", Convert.ToBase64String([1, 9, 0, 0, 0]))));
        // Without this wait the matching could miss the traps only because the lobby had not
        // listed them yet, and the journey would pass without proving anything.
        ace.Until(() => ace.Net.Listings.Count(listing => traps.Contains(listing.Name)) == traps.Length, "the traps are listed");

        ace.Do(() => ConfigGame.Current.minPing = 200).Do(() =>
        {
            if (mode.IsSolo)
                MenuRoomLayer.Instance.JoinRandomSoloRoom(mapID: 1);
            else
                MenuRoomLayer.Instance.JoinRandomDeathmatchTeamRoom(mapID: 1);
        });
        ace.UntilBattleStarts();

        var room = ace.Net.Room!;
        Assert.DoesNotContain(room.Name, traps);
        Assert.Equal((mode, (byte)1), (room.Mode, room.MapId));
        ace.LeaveSeconds(3).UntilBattleEnds();
    }

    [Theory]
    [InlineData(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, (byte)0, false)]
    [InlineData(RoomMode.HOST_SOLO_1VSALL, BeyondTheGalaxies, false)]
    [InlineData((RoomMode)7, (byte)1, false)]
    [InlineData(RoomMode.HOST_TEAM_DEATHMATCH_T1VST2, (byte)0, true)]
    public void A_hosted_room_of_an_unknown_arena_or_mode_sends_its_joiner_back_to_the_list_with_word(
        RoomMode mode, byte map, bool isChangedLater)
    {
        // A room that is to change later starts with map 1, which the game knows, so that the
        // guest can get in at all.
        var master = Trap(RoomNames.Of(TypeOfRoom.HOST, "4321"), mode, isChangedLater ? (byte)1 : map);
        var guest = world.Launch(Account.Veteran).OpenLobby().Until("Trap").JoinById("4321");

        if (isChangedLater)
        {
            // The guest must be inside before the map is written. Otherwise this row would repeat
            // the refusal on joining instead of trying a change under a seated player.
            guest.Until(() => guest.Net.InRoom, "the guest is in the room").Wait(1);
            master.Do(() => master.Net.Room!.Set(RoomKeys.Map, map));
        }

        guest.Until(FailedJoin).Until(() => !guest.Net.InRoom, "the guest has left").Click("OK").UntilGone(FailedJoin);
        Assert.True(guest.Sees("Trap") && guest.CanClick("createRoom"), guest.Screen);
    }

    [Theory]
    [InlineData(RoomMode.RANDOM_SOLO_1VSBOT, 0)]
    [InlineData(RoomMode.HOST_SOLO_1VSALL, BeyondTheGalaxies)]
    public void An_arena_that_the_game_lacks_is_never_written_into_an_honest_room(RoomMode mode, int offered)
    {
        var player = world.Launch(Account.Veteran).StartBattle(mode, offered);

        // Both 0 and the number past the last arena end up as arena 1 in the room's own
        // properties.
        Assert.Equal((byte)1, player.Net.Room!.MapId);
    }

    /// <summary>A room of the game's own make-up but for its mode and arena, held by a game that then does nothing.</summary>
    Driver Trap(string name, RoomMode mode, byte map)
    {
        var maker = world.Launch(Account.Veteran);
        maker.Until(() => maker.Net.InLobby, "the lobby is joined");

        // Changed so that it neither leaves such a room nor starts its match.
        maker.Do(() => MenuRoomLayer.Instance.Object.Active = false);
        maker.Do(() => maker.Net.CreateRoom(name, new RoomSettings
        {
            Lobby = typedLobbyQemtz,
            MaxMembers = Slots,
            Properties = new()
            {
                [RoomKeys.Mode] = (byte)mode,
                [RoomKeys.Map] = map,
                [RoomKeys.Closed] = false,
                [RoomKeys.BotIds] = "",
                [RoomKeys.Name] = "Trap",
                [RoomKeys.Master] = "Trap",
                [RoomKeys.Started] = false,
            },
            ListedKeys = [RoomKeys.Mode, RoomKeys.Map, RoomKeys.Closed, RoomKeys.BotIds, RoomKeys.Name, RoomKeys.Master, RoomKeys.Started],
        }));
        // Waiting here lets callers read Net.Room at once, as the first journey does for the names
        // of its traps.
        return maker.Until(() => maker.Net.InRoom, "the room is made");
    }
}
