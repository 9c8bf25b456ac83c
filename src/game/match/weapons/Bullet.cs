namespace Durnax.Game.Match.Weapons;

// TODO(weapons): only what the tanks call is declared.
/// <summary>A shot in flight.</summary>
public sealed class Bullet : Behaviour, IPoolable
{
    public SceneObject? owner;
    public int id;
    public short damage;
    public float speed;
    public bool bomtype;
    public bool isBoomerang;

    public void OnSpawn() { }

    public void ReSetBulletSpeed() { }

    public void DestroyBullet(bool isHit) { }
}
