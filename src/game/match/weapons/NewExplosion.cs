namespace Durnax.Game.Match.Weapons;

/// <summary>A pooled effect, which sounds as it appears and goes back when its time is up.</summary>
public sealed class NewExplosion(NewEffectType type, SoundClip? sound = null, float volume = 1) : DestroyByTime
{
    public override void Activate(bool dontDestroy = false)
    {
        base.Activate(dontDestroy);
        sound?.Play(Position, volume);
    }

    public override void Deactivate()
    {
        base.Deactivate();
        NewEffectController.Instance.DespawnObjectByType(Object, type);
    }
}
