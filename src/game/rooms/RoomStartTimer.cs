/*
 * Turns the mode of a joined room into the way its match begins. HandleJoinedRoom starts a routine
 * for random and tutorial rooms, and for host rooms opens the host screen without any countdown.
 * The random routine looks at the room once a frame until the time is up, the room is gone or the
 * master sees enough players, and then loads the battle. A mode that fits no case starts nothing.
 */
using static Durnax.Game.Rooms.Surroundings;

namespace Durnax.Game.Rooms;

/// <summary>Decides when the match of a joined room begins. Only host rooms wait for a person to say so.</summary>
public sealed class RoomStartTimer : Behaviour
{
    const float PracticeWaitSeconds = 1;
    const float TutorialWaitSeconds = 1;

    /// <summary>Lets the last of six players see the full count, and be given a slot.</summary>
    const float FullTeamRoomSeconds = 1.5f;

    static MenuRoomLayer Layer => MenuRoomLayer.Instance;

    public void HandleJoinedRoom(RoomMode mode)
    {
        var config = ConfigGame.Current;
        switch (mode)
        {
            case RoomMode.RANDOM_SOLO_1VSALL:
                // One player short of the maximum is enough: with a maximum of 6, the fifth member
                // ends the wait.
                Run(IEAutoStartRandomRoom(config.timerWaitingOneSoloMatch, enoughPlayers: config.maxPlayerAndBot - 1));
                break;
            case RoomMode.RANDOM_SOLO_1VSBOT:
                Run(IEAutoStartRandomRoom(PracticeWaitSeconds, enoughPlayers: config.maxPlayerAndBot));
                break;
            case RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2 or RoomMode.RANDOM_TEAM_GALAXYSTONE_CAPTURE_T1VST2:
                Run(IEAutoStartRandomRoom(config.timerWaitingOneTeamMatch, RoomConnection.Slots, FullTeamRoomSeconds));
                break;
            case RoomMode.TUTORIAL:
                Run(IEAutoStartTutorialRoom());
                break;
            case { IsHosted: true }:
                Layer.hostGameManager.Active = true;
                Layer.hostGameManager.UpdateRoomInformation();
                break;
        }
    }

    /// <summary>Every client counts down for itself, so the match starts even if the master leaves meanwhile.</summary>
    static IEnumerator<Wait> IEAutoStartRandomRoom(float waitSeconds, int enoughPlayers, float secondsWhenFull = 0)
    {
        var panel = Layer.matchingController;
        panel.Active = true;
        panel.ShowPlayer();
        if (Net.Room is { } joined)
            IScenesAhead.Found?.Prepare(joined.Mode.BattleScene(joined.MapId));

        var deadline = Time.Now + waitSeconds;
        // The room is read anew on each pass, because the player may leave it during the
        // countdown.
        while (Time.Now < deadline && Net.Room is { } waiting)
        {
            panel.SetTimer(deadline - Time.Now);
            panel.SetNumberPlayer((byte)waiting.MemberCount, waiting.MaxMembers);
            // Only the master cuts the wait short; in this routine the other clients run to their
            // own deadline.
            if (Net.IsMaster && waiting.MemberCount >= enoughPlayers)
            {
                if (secondsWhenFull > 0)
                    yield return Wait.Seconds(secondsWhenFull);
                break;
            }

            yield return Wait.Frame;
        }

        // Checked again, since the loop also ends when the room is gone, and the room may be lost
        // during the extra wait.
        if (Net.Room is not { } room)
            yield break;

        if (Net.IsMaster)
            room.Set(RoomKeys.Closed, true);
        Layer.LoadBattle(room, room.MapId);
    }

    static IEnumerator<Wait> IEAutoStartTutorialRoom()
    {
        yield return Wait.Seconds(TutorialWaitSeconds);
        // Does nothing if the menu scene has gone during the wait.
        MenuScene?.LoadingGoTutorialRoom();
    }
}
