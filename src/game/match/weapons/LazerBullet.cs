namespace Durnax.Game.Match.Weapons;

/// <summary>The laser: a beam that wears down the first tank in its way, and glances off a mirror shield.</summary>
public sealed class LazerBullet() : SkillStream(SkillIds.Lazer, Sfx.Laser)
{
    const float Reach = 10;

    /// <summary>How long a beam that meets nothing is drawn.</summary>
    const float FreeLength = 7;

    /// <summary>Starts the reflection clear of the mirror, which it would otherwise meet again.</summary>
    const float MirrorGap = 0.01f;

    readonly LaserBeam beam = new();
    Victim direct;
    Victim reflected;

    /// <summary>The corners of the beam: two, or three while it is reflected.</summary>
    public IReadOnlyList<Vector3> Points => beam.Points;

    public override void OnDespawn()
    {
        base.OnDespawn();
        direct = reflected = default;
        owner_Player.EndStream(this);
    }

    protected override void Build() => Object.Add(beam);

    protected override void Pour() => DrawLine(Muzzle.Position, Muzzle.Forward);

    void DrawLine(Vector3 start, Vector3 direction)
    {
        // Looking from the tank's middle, because a muzzle that pokes into a wall would see through it.
        var middle = owner_Player.Position with { Y = start.Y };
        var barrel = Vector3.Distance(middle, start);
        if (!Meets(middle, direction, barrel + Reach, ref direct, out var hit))
        {
            beam.Show(touches: false, start, start + direction * FreeLength);
        }
        else if (direct.Tank?.tankeff_cs.mirrorShieldObj.Active != true)
        {
            beam.Show(touches: true, hit.Distance < barrel ? hit.Point : start, hit.Point);
        }
        else
        {
            var away = Vector3.Reflect(direction, hit.Normal);
            var touches = Meets(hit.Point + hit.Normal * MirrorGap, away, Reach, ref reflected, out var second);
            beam.Show(touches, start, hit.Point, touches ? second.Point : hit.Point + away * FreeLength);
        }
    }

    /// <summary>Whether something stops this stretch of the beam. The owner's own side does not.</summary>
    bool Meets(Vector3 from, Vector3 direction, float length, ref Victim victim, out Hit hit)
    {
        var met = Cast.Ray(from, direction, out hit, length, TagLayerManager.Blocking);
        var tank = met ? hit.Collider.Find<TankBase>() : null;
        if (tank != victim.Tank)
            victim = new Victim { Tank = tank };
        else if (tank is not null)
            Expose(tank, ref victim.Exposure);

        return met && tank?.teamId != owner_Player.teamId;
    }

    struct Victim
    {
        public TankBase? Tank;
        public float Exposure;
    }
}
