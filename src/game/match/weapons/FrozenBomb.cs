/*
 * Freezes enemy tanks around the spot where a thrown ball comes down. Lobbed flies the ball and
 * then runs Land, which shows the frost, waits, and briefly switches on the trigger area; an enemy
 * tank that enters it is passed to SetTrigger. From OnCreate until OnDespawn the object is also
 * listed among the match's danger areas.
 */
namespace Durnax.Game.Match.Weapons;

/// <summary>The ice ball. Where it lands the frost gathers for a moment, and then freezes every enemy within reach.</summary>
public sealed class FrozenBomb : Lobbed, IDangerArea
{
    const float Radius = 1.5f;
    const float GatherSeconds = 1.1f;
    const float FreezeSeconds = 0.3f;

    static readonly Template Tail = Projectiles.Tail("IceBall", BulletLooks.Snowball);

    readonly SceneObject colliderMesh = Projectiles.Area(new CircleCollider { Radius = Radius, IsTrigger = true });
    readonly SceneObject frozenEff = SkillArt.Frost(Radius, GatherSeconds);

    static SkillInformation Skill => ConfigGame.Current.skillInformations[SkillIds.IceBall];

    public void OnCreate(byte lv)
    {
        colliderMesh.LocalScale = frozenEff.LocalScale = Skill.AreaScale(lv);
        GameController.Instance?.allDangerAreas.Add(this);
    }

    public int GetTeamId() => teamID;

    public SceneObject GetTransform() => Object;

    public override void OnDespawn()
    {
        base.OnDespawn();
        // Land never switches the frost off, and a despawn halfway through it would leave the area
        // on for the next throw.
        colliderMesh.Active = frozenEff.Active = false;
        GameController.Instance?.allDangerAreas.Remove(this);
    }

    protected override void Build() => Wearing(BulletLooks.Snowball, Tail).With(colliderMesh, frozenEff);

    protected override void SetTrigger(TankBase enemy) => enemy.TakeFrozen(this);

    protected override IEnumerator<Wait> Land()
    {
        frozenEff.Active = true;
        Sfx.FrostGathers.Play(Position);
        yield return Wait.Seconds(GatherSeconds);

        colliderMesh.Active = true;
        Sfx.Freeze.Play(Position);
        yield return Wait.Seconds(FreezeSeconds);

        colliderMesh.Active = false;
        // The earlier waits are taken off, so landing to despawn lasts skillActivationtime[0] in
        // all: with 2 seconds, 0.6 remain here.
        yield return Wait.Seconds(Skill.skillActivationtime[0] - GatherSeconds - FreezeSeconds);
    }
}
