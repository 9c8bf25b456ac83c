namespace Durnax.Game.Match.Tank;

/// <summary>Scatters short-lived coins about the origin, one for each call.</summary>
public sealed class AniFlyItem(Template aniCoin) : Behaviour
{
    const float LifeSeconds = 2;

    public void CreateItem() =>
        aniCoin.Spawn(new Vector3(Rng.Range(-1f, 1f), Rng.Range(-1f, 1f), 1), Quaternion.Identity).Destroy(LifeSeconds);
}
