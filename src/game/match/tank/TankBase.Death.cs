namespace Durnax.Game.Match.Tank;

public abstract partial class TankBase
{
    const string DeathReport = "#162";

    /// <summary>The tank that destroyed this one last.</summary>
    public TankBase? killedBy { get; private set; }

    /// <summary>The id of this tank's next wreck.</summary>
    public int IDCadaver { get; private set; }

    /// <summary>This life's end has been dealt with; another report of it changes nothing.</summary>
    public bool isSetDeathMatch { get; private set; }

    /// <summary>Where the wreck starts its fall, from the tank.</summary>
    protected abstract Vector3 WreckOffset { get; }

    /// <summary>The tank's own client, which alone knows the health that is left, says that it is destroyed, and by whom.</summary>
    [Remote]
    public void RpcChangePlayerKilled(short IDUserKill)
    {
        if (!FromController())
        {
            replica.RefuseCall($"the death of {myName}");
            return;
        }

        // A death that this copy has already held on its own word counts once, and is now the client's own.
        Witness.Died();
        if (isSetDeathMatch || GameController.Instance is null)
            return;

        EnsureStarted();
        Die(IDUserKill);
    }

    /// <summary>
    /// A copy that saw the tank's health run out, and heard of no death in the time that the tank's client would have
    /// needed to book it, holds the tank dead on its own word, killed by the tank that dealt that hit.
    /// </summary>
    void HoldDeadIfDue()
    {
        if (Witness.DeathDue(Time.Now) is not { } killer || isSetDeathMatch || GameController.Instance is null)
            return;

        var (stone, robot) = (goalController.IfExists(), isSuperRobo);
        Witness.HoldDead();
        Die((short)killer);
        Recount();
        killedBy?.Recount();

        // What it carried is the match's again, as a leaver's is: the master puts it where it saw the tank die.
        if (stone is not null)
        {
            if (Net.IsMaster)
                stone.Respawn(Position);
            DropStone();
        }
        else if (robot && Net.IsMaster)
        {
            Hub.Get<Replica>().Call(Hub.RespawnPowerObjNonePlayer, Position);
        }
    }

    void Die(short IDUserKill)
    {
        isSetDeathMatch = true;
        var step = "a";
        try
        {
            Vanish();
            killedBy = InSlot(IDUserKill);
            BookDeath();

            // Each client writes only the counts of the tanks that it controls.
            step = "b";
            if (isMine)
                SubScore(1);

            step = killedBy is SmartBot ? "b1" : "b2";
            if (killedBy is { isMine: true })
                killedBy.OnKilled(this);

            step = "c";
            Hub.ui.SetDeathText(IDUserKill, playerId);
            RpcRespawn();
            if (isSuperRobo)
                DropPower(fell: IDUserKill == NoKiller);

            step = "d";
            if (isMine && (this is Player || IDUserKill != NoKiller))
                LeaveRemains();

            step = "e";
            mapMarker.Show(false);
        }
        catch (Exception exception)
        {
            Log.Error($"The death of {myName} failed", exception);
            BugTracking.SendBug(DeathReport, $"{exception.Message} at location {step}");
        }
    }

    /// <summary>Brings the tank back, whole, on its spawn point.</summary>
    [Remote]
    public void ResetPosition()
    {
        if (!FromController())
            return;
        if (!Witness.MayComeBack(Time.Now, Hub.respawnTime))
        {
            replica.RefuseCall($"the return of {myName} sooner than its respawn");
            return;
        }

        EnsureStarted();
        OpenLedger();
        Hub.runSpeedOfPlayerTime[playerId] = Hub.reloadBulletTimes[playerId] = 0;
        isSetDeathMatch = isShooting = isUsingLazer = isUsingFire = lockShield = false;
        PutOffHealing();
        Witness.Renewed(Time.Now);
        slowSpeed = speedGift = 1;
        boostSpeed_obj.Active = false;
        EndStatusesDueBy(float.MaxValue);
        ShowShields();
        HideGalaxyStone();

        Position = realPos = AtLevel(Hub.spawPos, posRespawnId).Position;
        Rotation = Quaternion.Identity;
        rb.Stop();
        Active = true;
        Revive();
        SetColorName();
        Sfx.Spawn.Play(Position);
    }

    [Remote]
    public void RpcLostCadaver(int idCadaver)
    {
        if (!CalledByController())
            return;

        Cadaver.Drop(this, idCadaver, Position + WreckOffset);
        IDCadaver = idCadaver + 1;
    }

    [Remote]
    public void CreateBonusobj(byte typeget)
    {
        if (CalledByController())
            BonusFor(typeget)?.Spawn(Position.Flat, Quaternion.Identity);
    }

    /// <summary>The tank has touched a wreck.</summary>
    public void TakeCadaver(Cadaver cadaver)
    {
        if (!isMine)
            return;

        replica.Call(RpcDespawnCadaver, cadaver.ID);
        GainExperience(cadaver.EXP);
    }

    [Remote]
    public void RpcDespawnCadaver(int idCadaver)
    {
        if (CalledByController())
            Hub.listCadaver.Find(wreck => wreck.ID == idCadaver)?.TakeCadaver(this);
    }

    /// <summary>The tank has touched a power-up; called on every client that sees it.</summary>
    public abstract void TakeGif(byte type);

    protected abstract void GainExperience(int points);

    /// <summary>Called on the killer, on the client that controls it.</summary>
    protected virtual void OnKilled(TankBase victim) => AddScore(1);

    /// <summary>Counts the tank's kills and deaths on this copy again, after a death that it booked on its own word.</summary>
    protected virtual void Recount() { }

    /// <summary>Called on the controlling client; starts the wait for the respawn.</summary>
    protected abstract void AwaitRespawn();

    /// <summary>The part of a respawn in which humans and bots differ.</summary>
    protected abstract void Revive();

    protected abstract Template? BonusFor(byte outcome);

    /// <summary>Shows or hides a newcomer's copy to match the controller's.</summary>
    protected void CatchUp(short health, bool alive)
    {
        TakeHealth(health, createHealEffect: false);
        isSetDeathMatch = !alive;
        Active = alive;
    }

    /// <summary>Every copy counts the death, and books the kill to the tank that the dead tank's own client names.</summary>
    void BookDeath()
    {
        var points = Net.Room?.Mode is { HasTwoSides: true, IsStoneCapture: false } ? 1 : 0;
        if (Witness.BookDeath(killedBy?.Witness, points) is > 0 and var held)
            killedBy!.AddToTeamScore((short)held);
    }

    void Vanish()
    {
        Active = false;
        OnHealthChange(0, createHealEffect: false);
        LeaveBushes();
        EndStatusesDueBy(float.MaxValue);
        isCallShield = isShooting = false;
        ShowShields();
    }

    void RpcRespawn()
    {
        timeIsSuperRobo = double.MaxValue;
        HideGalaxyStone();
        TankArt.Explode(Position);
        if (isMine)
            AwaitRespawn();
    }

    void DropPower(bool fell)
    {
        if (isMine)
        {
            SubScoreBonusGalaxyStone(RobotPoints);

            // A robot that drove off the edge must not take the power object with it.
            Hub.Get<Replica>().Call(Hub.RespawnPowerObj, fell ? Vector3.Zero : Position);
        }

        Hub.ValidateGalaxyStone(this);
        ShedRobot();
    }

    void LeaveRemains()
    {
        replica.Call(RpcLostCadaver, IDCadaver);
        if ((this is SmartBot || !Hub.isHostRoom) && BonusDrops.Outcome(Rng.Range(1, 101), Config.BonusDropRate) is { } outcome)
            replica.Call(CreateBonusobj, outcome);
    }
}
