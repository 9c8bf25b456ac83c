namespace Durnax.Game.Match.Tank;

// The room relays whatever a member sends, so each copy of a tank judges the calls that would change it. What the copy
// has seen of each tank, its Witness, does the judging: the tank tells it what happened, hands it the figures that it
// needs, and asks.
public abstract partial class TankBase
{
    /// <summary>The most that one hit of this tank on <paramref name="victim"/> can deal.</summary>
    /// <param name="skill">What the damage records book the hit under.</param>
    public int MostOfOneHit(TankBase victim, int skill = Unbooked) =>
        Witness.MostOfOneHit(Time.Now, skill, victim is SmartBot, () => Witnesses);

    /// <summary>All the damage that this copy has seen the tank fire, each shot at the most that it can deal one tank.</summary>
    public float FiredDamage => Witness.FiredDamage;

    /// <summary>Counts a shot of the gun as this copy makes it, where this copy sees the tank.</summary>
    protected void Fired(float damage) => Witness.Fired(Time.Now, SeenFrom, damage);

    /// <summary>Counts a skill's shot or a bullet turned back by a mirror, which may hurt from further and for longer.</summary>
    protected void FiredFar(float damage) => Witness.FiredFar(Time.Now, SeenFrom, damage);

    /// <summary>Where another client's copy sees the tank; its own client judges none of its hits.</summary>
    Vector3? SeenFrom => isMine ? null : Position;

    static IEnumerable<Witness> Witnesses => Hub.allPlayers.OfType<TankBase>().Select(tank => tank.Witness);

    /// <summary>Whether a hit that another client reports is one that its sender may make.</summary>
    bool IsFairHit(short damage, short attackerId, short skill)
    {
        // Teams never hurt each other: every weapon passes over its own side.
        if (AttackerDrivenBy(replica.Caller, attackerId) is { } attacker)
        {
            return attacker.teamId != teamId
                && Witness.TakeHit(Time.Now, damage, skill, attacker.Witness, Position, this is SmartBot, () => Witnesses);
        }

        // This tank's own client reports the hits whose attacker has left the match, and the drain of the saliva that
        // a tank spat on it.
        if (!CalledByController())
            return false;

        return InSlot(attackerId) is null || (skill == Unbooked && Witness.MayDrain(attackerId, damage));
    }

    /// <summary>The tank in that slot that the sender controls; a slot can hold a tank that a player left behind.</summary>
    static TankBase? AttackerDrivenBy(RoomMember? sender, int attackerId)
    {
        foreach (var tank in Hub.allPlayers)
        {
            if (tank is TankBase attacker && attacker.playerId == attackerId && attacker.IsDrivenBy(sender)
                && !attacker.Witness.HeldDead)
            {
                attacker.EnsureStarted();
                return attacker;
            }
        }

        return null;
    }

    /// <summary>Whether the member's client controls this tank; any does for a call that no member sent.</summary>
    public bool IsDrivenBy(RoomMember? member) => member is null || (replica.Owner ?? Net.Room?.Master) == member;

    // A client that is in the room when a tank is made sees every call of that tank, since a call never overtakes the
    // making of its object. One that joined later has missed the shots fired before it came, whose hits may still land;
    // so until the controller has said whether there were any, and for as long as they may fly if there were, this copy
    // judges the tank's hits by their size alone and books none of them.

    /// <summary>Tells a copy that has just come whether the tank had fired before it.</summary>
    void TellWhetherFired(RoomMember asker) => replica.CallOn(asker, nameof(RpcFiredBefore), FiredDamage > 0);

    [Remote]
    void RpcFiredBefore(bool fired)
    {
        if (CalledByController() && !isMine)
            Witness.WatchFrom(Time.Now + (fired ? Witness.LongestFlightSeconds : 0));
    }

    /// <summary>A new life is hit only by what is fired from now on.</summary>
    void OpenLedger() => Witness.OpenLedger(Witnesses);
}
