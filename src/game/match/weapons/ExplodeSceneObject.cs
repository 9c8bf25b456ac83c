namespace Durnax.Game.Match.Weapons;

/// <summary>A piece of scenery that falling rocks wear down, and that can be shattered.</summary>
public sealed class ExplodeSceneObject : Behaviour
{
    const string RockTag = "exRock";

    public int rHp { get; private set; } = 1000;

    public void Shatter()
    {
        NewEffectController.Instance.ActiveEffectInGame(NewEffectType.BOX_DESTROY, Position);
        Object.Destroy();
    }

    public void TakeRockDamage(Bullet bullet)
    {
        if (bullet.owner?.HasTag(RockTag) == true)
            rHp -= bullet.damage;
    }
}
