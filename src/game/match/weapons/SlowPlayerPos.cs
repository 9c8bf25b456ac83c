/*
 * Lays a trigger zone on the ground that hands itself to each tank entering it through TakeSlow,
 * with the team, player and damage held here. OnCreate has to run after every spawn, since it
 * fills those fields, lists the zone in allDangerAreas and starts DryUp. DryUp ends by despawning
 * the object, and OnDisable takes it off the list again.
 */
namespace Durnax.Game.Match.Weapons;

/// <summary>A puddle of saliva, which slows and drains each enemy that drives into it.</summary>
public sealed class SlowPlayerPos : Behaviour, IDangerArea
{
    const float Radius = 1.3f;

    /// <summary>It starts to dry up this long before it goes.</summary>
    const float DryingSeconds = 1.7f;

    public byte teamID { get; private set; }

    public byte playerID { get; private set; }

    public int damage { get; private set; }

    readonly SceneObject puddle = SkillArt.Puddle(Radius, DryingSeconds);

    public void OnCreate(byte lv, TankBase spitter)
    {
        (teamID, playerID) = (spitter.teamId, spitter.playerId);
        var skill = ConfigGame.Current.skillInformations[SkillIds.ReaperSaliva];
        // Level 0 reads the entry of level 1, so damage, scale and lifetime agree.
        var level = Math.Max(1, (int)lv);
        damage = skill.skillDamage[level];
        Object.LocalScale = skill.AreaScale(level);
        GameController.Instance?.allDangerAreas.Add(this);
        Sfx.Splat.Play(Position);
        Run(DryUp(skill.skillActivationtime[level]));
    }

    public int GetTeamId() => teamID;

    public SceneObject GetTransform() => Object;

    protected override void Build()
    {
        (Object.Tag, Object.Layer) = (TagLayerManager.SensorTag, TagLayerManager.ZoneLayer);
        Object.With(puddle).With(new CircleCollider { Radius = Radius, IsTrigger = true, Touches = TagLayerManager.Tanks });
    }

    protected override void OnTriggerEnter(Collider other) => other.Find<TankBase>()?.TakeSlow(this);

    protected override void OnDisable() => GameController.Instance?.allDangerAreas.Remove(this);

    IEnumerator<Wait> DryUp(float seconds)
    {
        // The drying is part of the lifetime: 5 seconds means 3.3 of waiting and 1.7 of drying, so
        // a lifetime has to exceed DryingSeconds.
        yield return Wait.Seconds(seconds - DryingSeconds);
        puddle.Get<Animator>().Trigger(SkillArt.HideTrigger);
        yield return Wait.Seconds(DryingSeconds);
        PoolManager.Despawn(Object);
    }
}
