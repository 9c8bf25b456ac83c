namespace Durnax.Game.Match.Tank;

public sealed partial class Player
{
    /// <summary>Kills less than this many seconds apart make a streak.</summary>
    public const float timerCombo2 = 12;

    const float WreckScatter = 1.5f;
    const float WreckHeight = 2;

    /// <summary>The seconds left to extend the streak.</summary>
    public float timerCombo { get; private set; }

    /// <summary>The kills of the running streak.</summary>
    public int tempStrike { get; private set; }

    protected override Vector3 WreckOffset =>
        new(Rng.Range(-WreckScatter, WreckScatter), WreckHeight, Rng.Range(-WreckScatter, WreckScatter));

    public override void AddScoreSingle(byte count) => WriteCount(PrefsKeys.tankKill, scoreItem.Destroyed + count);

    /// <summary>The kills that the owner's client writes, as many as the deaths that this copy saw booked to the tank.</summary>
    public short BelievedKills(short written) => isMine ? written : (short)Witness.BelievedKills(written);

    /// <summary>The deaths that the owner's client writes, and none fewer than this copy saw.</summary>
    public short BelievedDeaths(short written) => isMine ? written : (short)Witness.BelievedDeaths(written);

    public override void SubScoreSingle(byte count) => WriteCount(PrefsKeys.tankDead, scoreItem.Bedestroyed + count);

    protected override void Recount()
    {
        if (isMine || replica.Owner is not { } owner)
            return;

        scoreItem.Destroyed = BelievedKills(owner.Kills);
        scoreItem.Bedestroyed = BelievedDeaths(owner.Deaths);
        Hub.OnChangeScore();
    }

    // The first outcome of a human's roll is no drop at all.
    protected override Template? BonusFor(byte outcome) => BonusDrops.All.ElementAtOrDefault(outcome - 1);

    protected override void OnKilled(TankBase victim)
    {
        base.OnKilled(victim);
        tempStrike++;
        timerCombo = timerCombo2;
        if (victim is SmartBot)
            VarnObserver.PostEvent(MatchEvent.BotKilledByPlayer, Hub.timeManager.Enabled ? Hub.timeManager.ClockText : null);
    }

    /// <summary>A death ends the streak; the scoreboard keeps the best one.</summary>
    public void BreakStreak()
    {
        scoreItem.Strike = Math.Max(scoreItem.Strike, tempStrike);
        tempStrike = 0;
    }

    protected override void AwaitRespawn()
    {
        Hub.DisplayDeath(skipAd: false);
        if (killedBy is null || camFollow is null)
            return;

        camFollow.Follow(killedBy.Object);
        camFollow.ZoomOut(instant: false);
    }

    protected override void Revive()
    {
        RestoreFigures();
        OnHealthChange(maxHealth, createHealEffect: false);
        ResetGun();
        if (!isMine)
            return;

        rangeObj.Active = isActiveSuperInterVal = false;
        myUpdatePoint = tempStrike = 0;
        ChangeTankLV(tempTankLV);
        myHud_cs.SetDefaultUI();
        ArrowTank?.SetToDefault();
        Hub.ui.ToggleControls(true);
        MoveCameraToPlayerWhenSpawn();
    }

    void WriteCount(string key, int count)
    {
        if (Net.InRoom)
            replica.Owner?.Set(key, (short)count);
    }

    void JoinScoreboard(RoomMember owner)
    {
        // A player who comes back into the room takes up the old record.
        if (Hub.ScoreMG.ContainsScore(owner.UserId, out var earlier))
        {
            scoreItem = earlier;
            scoreItem.outRoom = false;
            scoreItem.owner = Object;
        }
        else
        {
            var userId = isMine ? ApplicationUser.Current.userID : owner.UserId;
            scoreItem.SetScoreItem(userId, playerId, teamId, myName, (byte)myLV, TankId, default, Object, isBot: false);
            scoreItem.Destroyed = owner.Kills;
            scoreItem.Bedestroyed = owner.Deaths;
            Hub.ScoreMG.scoreIndex.Add(scoreItem);
        }

        Witness.CameWith(scoreItem.Destroyed, scoreItem.Bedestroyed);

        Hub.OnChangeScore();
    }

    void StepStreak()
    {
        if (timerCombo > 0)
        {
            timerCombo -= Time.Delta;
            return;
        }

        scoreItem.Strike = Math.Max(scoreItem.Strike, tempStrike);
        if (tempStrike > 1)
            VarnObserver.PostEvent(MatchEvent.StreakEnded);

        tempStrike = 0;
    }
}
