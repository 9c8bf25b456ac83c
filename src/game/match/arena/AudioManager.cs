namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the weapons call is declared.
/// <summary>The sounds of a match.</summary>
public sealed class AudioManager : Behaviour
{
    public static void Play3DShoot(int index, Vector3 position) => WeaponSounds.Shots[index].Play(position);

    public static void Play3DMissShoot(int index, Vector3 position) => WeaponSounds.Misses[index].Play(position);
}
