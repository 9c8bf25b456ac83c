namespace Durnax.Game.Match.Weapons;

// TODO(weapons): only what the tanks call is declared.
/// <summary>A shot in flight.</summary>
public sealed class Bullet : Behaviour, IPoolable
{
    public SceneObject? owner;
    public int id;

    /// <summary>The skill that fired it; null for a shot of the gun.</summary>
    public int? SkillId;
    public short damage;
    public float speed;
    public bool bomtype;
    public bool isBoomerang;

    public void OnSpawn() { }

    public void ReSetBulletSpeed() { }

    public void DestroyBullet(bool isHit) { }
}
