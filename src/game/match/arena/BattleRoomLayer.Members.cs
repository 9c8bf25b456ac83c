/*
 * Keeps a running battle in step with its room as members join, leave or take over as master. A
 * joiner is sent the state of this client's own tank, and from the master also that of the bots,
 * the map and the gifts. A leaver's score stays on the board and its member record is kept, so
 * that the same user can get level, kills and deaths back on returning.
 */
namespace Durnax.Game.Match.Arena;

public sealed partial class BattleRoomLayer
{
    const float RestoreSeconds = 5;
    const float ArenaSyncSeconds = 1;
    const double LeastSecondsLeftForForfeit = 15;

    /// <summary>Those who left during this match, with their last properties, in case they come back.</summary>
    readonly List<RoomMember> membersGoneFromRoom = [];

    public bool ContainPlayerInEnemyTeam()
    {
        // Without a hub or an own tank nothing can be judged, and true keeps
        // CheckWinInTeamDeathMatch from starting a forfeit.
        if (GameController.Instance is not { } hub || !hub.localPlayer.Exists())
            return true;
        if (!Net.Me.IsAssigned)
            return false;

        // Swaps the two sides: team 0 gives 1, and team 1 gives 0.
        var enemyTeam = Math.Abs(Net.Me.Team - 1);
        return Net.Room?.PlayersIn(enemyTeam) > 0 || hub.listSmartBot.Exists(bot => bot.teamId == enemyTeam);
    }

    /// <summary>Starts the forfeit countdown when the enemy team has left with time still to play.</summary>
    public void CheckWinInTeamDeathMatch()
    {
        // With 14 seconds left no forfeit starts, as the match is about to end anyway; with 15 it
        // still can.
        if (!Hub.IsGameOver && Hub.timeManager.TimeEndGame - Net.Time >= LeastSecondsLeftForForfeit
            && !ContainPlayerInEnemyTeam())
            Hub.CountDown10sEndGameTeamGalaxyStoneCapture();
    }

    protected override void OnMemberJoined(RoomMember member)
    {
        // A returning player arrives as a new member, so the old record is found by user id.
        if (membersGoneFromRoom.Find(gone => gone.UserId == member.UserId) is { } before)
            Run(IESetOldUser(before, member));
        Run(IESetMyInformation(member));
        Run(IESetInformationBots(member));
    }

    protected override void OnMemberLeft(RoomMember member)
    {
        if (GameController.Instance is not { IsGameOver: false } hub)
            return;

        if (Mode.IsTeam)
            CheckWinInTeamDeathMatch();
        // Retire reads the tank's score, stone and position, so it has to run before the master
        // destroys the leaver's objects.
        if (TankOf(member) is { } tank)
            Retire(tank);
        if (Net.IsMaster)
            Net.DestroyObjectsOf(member);

        hub.OnChangeScore();
        if (member.IsAssigned)
            membersGoneFromRoom.Add(member);
    }

    protected override void OnMasterChanged(RoomMember master)
    {
        if (!master.IsLocal || GameController.Instance is not { } hub)
            return;

        // ToList takes a snapshot, so the loop holds even if a call in it changes the bot list.
        foreach (var bot in hub.listSmartBot.Where(bot => bot.Exists()).ToList())
        {
            SwitchBrainOn(bot);
            if (bot.Active)
                continue;

            // Its respawn was the old master's to send.
            bot.replica.Call(bot.ResetPosition);
            bot.replica.Call(bot.ChangeTankLV, (byte)0);
        }
    }

    static Player? TankOf(RoomMember member) => GameController.Instance?.usersInRoom.GetValueOrDefault(member).IfExists();

    /// <summary>
    /// Departure ends the wait too, or it would never finish for a joiner who leaves before getting
    /// a tank. Callers can't take the tank for granted afterwards.
    /// </summary>
    static Wait TankOrDepartureOf(RoomMember joiner) =>
        Wait.Until(() => TankOf(joiner) is not null || !Net.Members.Contains(joiner));

    /// <summary>Keeps a leaver on the scoreboard, and gives back what the tank carried.</summary>
    static void Retire(Player tank)
    {
        // The board gets a copy in place of the tank's own item, so the entry no longer depends on
        // the tank.
        var record = new ScoreItem(tank.scoreItem);
        Hub.ScoreMG.scoreIndex.Remove(tank.scoreItem);
        Hub.ScoreMG.scoreIndex.Add(record);

        if (tank.goalController.IfExists() is { } stone)
        {
            if (Net.IsMaster)
                stone.Respawn();
            tank.DropStone();
        }
        else if (tank.isSuperRobo && Net.IsMaster)
        {
            // The copy has no tank, so it holds none of the power object's points.
            Hub.Get<Replica>().Call(Hub.RespawnPowerObjNonePlayer, tank.Position);
        }
    }

    static IEnumerator<Wait> IESetMyInformation(RoomMember joiner)
    {
        // The joiner's tank is awaited first, then the own one is checked, as it may have gone
        // meanwhile.
        yield return TankOrDepartureOf(joiner);
        if (Hub.localPlayer.IfExists() is not { } own)
            yield break;

        TellOfRobot(joiner, own);
        own.replica.CallOn(joiner, own.RpcOnPlayerConnect, own.TankLV, own.currentHealth, own.Active);
    }

    static void TellOfRobot(RoomMember joiner, TankBase tank)
    {
        if (tank.isSuperRobo)
            tank.replica.CallOn(joiner, nameof(tank.ChangeisSuperRobo));
    }

    static IEnumerator<Wait> IESetInformationBots(RoomMember joiner)
    {
        yield return TankOrDepartureOf(joiner);
        yield return Wait.Seconds(ArenaSyncSeconds);
        // Checked after the waits, not before, because both the master and the joiner's presence
        // can change during them.
        if (!Net.IsMaster || !Net.Members.Contains(joiner))
            yield break;

        foreach (var bot in Hub.listSmartBot.Where(bot => bot.Exists()))
        {
            TellOfRobot(joiner, bot);
            bot.replica.CallOn(joiner, bot.OnPlayerConnect, bot.currentHealth, bot.TankLV, bot.Active);
        }

        Hub.SyncMapHealth(joiner);
        Hub.SynGiftInfo(joiner);
    }

    IEnumerator<Wait> IESetOldUser(RoomMember before, RoomMember returned)
    {
        yield return Wait.Seconds(RestoreSeconds);
        if (!Net.Members.Contains(returned))
        {
            // Gone again before the restore: the older record is still the one worth keeping.
            membersGoneFromRoom.Remove(returned);
            yield break;
        }

        returned.Set(new()
        {
            [PrefsKeys.tankLV] = before.TankLevel,
            [PrefsKeys.tankKill] = before.Kills,
            [PrefsKeys.tankDead] = before.Deaths,
        });
        // Dropped after the restore, so that the record can still be found if the player leaves
        // and returns within the delay.
        membersGoneFromRoom.Remove(before);
    }
}
