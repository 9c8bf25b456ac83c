using Durnax.Game.Match.Arena;
using Durnax.Game.Match.Tank;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Dev.Driving;

/// <summary>A short cut from the menu into a battle. It skips the menu's buttons; rooms and scenes are the real ones.</summary>
public static class BattleSteps
{
    const float SecondsToStart = 40;
    const float SecondsOfLongestMatch = 200;

    /// <summary>A game's clock follows the room's within a second or two, and within a frame or so of it.</summary>
    const float SecondsToCatchUp = 5;
    const double SecondsOfClockStep = 0.25;

    extension(World world)
    {
        /// <summary>Puts the players into one match, the first as its master, and waits out the start countdown.</summary>
        /// <remarks>Bots fill the random modes; host modes have none. In team modes the players take sides in turn.</remarks>
        public void StartBattle(RoomMode mode, int arena, params Driver[] players)
        {
            var host = players[0];
            host.FromLobby(() => CreateRoom(mode, arena));
            foreach (var guest in players[1..])
                guest.JoinRoomOf(host);
            if (mode.IsHosted)
                host.Do(() => MenuRoomLayer.Instance.StartHostRoom());
            foreach (var player in players)
                player.UntilBattleStarts();
        }
    }

    extension(Driver player)
    {
        public GameController Hub => player.Read(Singles.Get<GameController>);

        public Player Tank => player.Hub.localPlayer ?? throw new DriverException("The player has no tank.");

        /// <summary>A match with no other player in it.</summary>
        public Driver StartBattle(RoomMode mode, int arena = 1)
        {
            player.World.StartBattle(mode, arena, player);
            return player;
        }

        /// <summary>Also works while the other's match runs.</summary>
        public Driver JoinRoomOf(Driver other) => player.FromLobby(() => player.Net.JoinRoom(other.Net.Room!.Name));

        public Driver UntilBattleStarts() => player.Until(
            () => Singles.Find<BattleRoomLayer>() is { isStartGame: true }, "the battle starts", SecondsToStart);

        public Driver UntilBattleEnds() =>
            player.Until(() => GameController.Instance!.IsGameOver, "the battle ends", SecondsOfLongestMatch);

        /// <summary>
        /// Ends the match in so many seconds on every game of the player's room that plays it: a test's own way in, since a
        /// game takes no end from the room sooner than the match's length after its start. A match cut short has run its
        /// course all the same: online, the calendar moves on to that point first, so that the rooms and the server see it
        /// played as long as an honest match, and pay it as one.
        /// </summary>
        public Driver LeaveSeconds(float seconds)
        {
            var room = player.Read(() => player.Net.Room!.Name);
            var copies = player.World.Players
                .Where(other => other.IsRunning && other.Read(() => other.Net.Room?.Name == room && GameController.Instance is not null))
                .ToList();
            var end = player.Read(() => GameController.Instance!.timeManager.TimeEndGame);
            var left = end - player.Read(() => player.Net.Time);

            // Offline, the game's own rooms keep the time, and no server pays the match.
            if (left > seconds && !player.Read(() => player.Net.IsOffline))
            {
                player.World.Skip(TimeSpan.FromSeconds(left - seconds));
                player.Until(() => copies.All(copy => copy.Read(() => end - copy.Net.Time) <= seconds + SecondsOfClockStep),
                    "every game's clock has caught up with the room's", SecondsToCatchUp);
            }

            foreach (var copy in copies)
            {
                copy.Do(() =>
                {
                    if (copy.Net.Room?.Name == room && GameController.Instance is { } hub)
                        hub.timeManager.TimeEndGame = copy.Net.Time + seconds;
                });
            }

            return player;
        }

        /// <summary>Sets the player's tank down somewhere else, and the camera over it.</summary>
        public Driver PlaceTank(Vector3 place) => player.Do(() =>
        {
            player.Tank.Position = place;
            player.Tank.camFollow?.JumpToTarget();
        });

        Driver FromLobby(Action enter) => player.Until(() => player.Net.InLobby, "the lobby is joined").Do(enter).UntilSeated();
    }

    static void CreateRoom(RoomMode mode, int arena)
    {
        var rooms = MenuRoomLayer.Instance;
        if (mode.IsHosted)
            rooms.CreateHostRoom(mode, "Battle", "", RoomConnection.Slots, (byte)arena);
        else if (mode.IsStoneCapture)
            rooms.CreateRandomGalaxyStoneCaptureTeamRoom(arena, isCloseRoom: false);
        else if (mode.IsDeathmatch)
            rooms.CreateRandomDeathmatchTeamRoom(arena, isCloseRoom: false);
        else if (mode == RoomMode.RANDOM_SOLO_1VSBOT)
            rooms.CreateRandomSoloRoom1VsBot(arena);
        else
            rooms.CreateRandomSoloRoom(arena, isCloseRoom: false);
    }
}
