namespace Durnax.Game.Match.Weapons;

/// <summary>The flame thrower: a cone of fire that burns every enemy in it, each in a rhythm of its own.</summary>
public sealed class FireBullet() : SkillStream(SkillIds.FlameThrower, Sfx.Flame)
{
    public const float Length = 3;

    const float HalfWidth = 0.85f;
    const float HalfNozzle = 0.15f;

    // How far ahead of the muzzle the cone begins.
    const float HumanLead = 0.1f;
    const float BotLead = 1;

    readonly List<TankBase> players = [];
    readonly float[] timeExposed = new float[TankBase.Slots];
    readonly SceneObject jet = SkillArt.FlameJet(Length);

    public override void OnDespawn()
    {
        base.OnDespawn();
        players.Clear();
        Array.Clear(timeExposed);
        owner_Player.EndStream(this);
    }

    protected override void Build()
    {
        (Object.Tag, Object.Layer) = (TagLayerManager.SensorTag, TagLayerManager.SensorLayer);
        Vector2[] cone = [new(-HalfNozzle, 0), new(-HalfWidth, Length), new(HalfWidth, Length), new(HalfNozzle, 0)];
        Object.With(jet).With(
            new Body { IsKinematic = true },
            new PolygonCollider { Corners = cone, IsTrigger = true, Touches = TagLayerManager.Tanks });
    }

    protected override void OnTriggerEnter(Collider other)
    {
        if (other.Find<TankBase>() is { } tank && !players.Contains(tank))
            players.Add(tank);
    }

    protected override void OnTriggerExit(Collider other)
    {
        if (other.Find<TankBase>() is { } tank)
            players.Remove(tank);
    }

    protected override void Pour()
    {
        var lead = owner_Player is SmartBot ? BotLead : HumanLead;
        Rotation = owner_Player.turret.Rotation;
        Position = Muzzle.Position + Muzzle.Forward * lead;
        jet.LocalPosition = Vector3.Back * lead;
        jet.LocalScale = new Vector3((Length + lead) / Length);

        for (var i = players.Count - 1; i >= 0; i--)
        {
            // A tank that dies in the flame is never reported as leaving it.
            if (players[i].IsAlive)
                Expose(players[i], ref timeExposed[players[i].playerId]);
            else
                players.RemoveAt(i);
        }
    }
}
