/*
 * Plays a battle's music through one shared source, so that a new track replaces the current one,
 * and plays sound effects directly from their clips. Build registers the instance through which
 * the static music methods find that source; while there is none, they do nothing. The effects
 * need no instance.
 */
namespace Durnax.Game.Match.Arena;

/// <summary>A battle scene's music, and its sounds by the numbers that travel between clients.</summary>
public sealed class AudioManager : Behaviour
{
    public const int BattleMusic = 0;
    public const int LatePhaseMusic = 1;

    /// <summary>
    /// Positions must agree with BattleMusic and LatePhaseMusic.
    /// </summary>
    static readonly IReadOnlyList<SoundClip> musicClips = [Music.Battle, Music.Showdown];

    /// <summary>
    /// 0 is Reload and 1 is Reloaded. Any other index is silent, whereas the music and battle-end
    /// lists throw.
    /// </summary>
    static readonly IReadOnlyList<SoundClip?> audioReloadSource_arr = [Sfx.Reload, Sfx.Reloaded];

    static readonly IReadOnlyList<SoundClip> battleAudioArr =
        [Sfx.VictoryOpening, Sfx.Victory, Sfx.DefeatOpening, Sfx.Defeat, Sfx.Counting, Sfx.Whoosh, Sfx.Reward];

    public readonly SoundSource musicSource = new(group: SoundGroup.Music);

    public static AudioManager? Instance => Singles.Find<AudioManager>();

    public static void PlayMusic(int index) => SwitchMusic(musicClips[index]);

    public static void PlayMusicBattleEnd() => SwitchMusic(Music.Results);

    public static void StopMusic() => Instance?.musicSource.Stop();

    public static void Play3DShoot(SoundClip shot, Vector3 position) => shot.Play(position);

    public static void Play3DMissShoot(SoundClip miss, Vector3 position) => miss.Play(position);

    public static void PlayReloadSound(int index) => audioReloadSource_arr.ElementAtOrDefault(index)?.Play();

    /// <summary>By number: two for a victory, two for a defeat, then trophies, a panel and an extra reward.</summary>
    public static void PlaySoundBattleEnd(int index) => battleAudioArr[index].Play();

    protected override void Build()
    {
        Singles.Set(this);
        Object.Add(musicSource);
    }

    static void SwitchMusic(SoundClip music)
    {
        // Without a registered manager the request is dropped, not kept for later.
        if (Instance?.musicSource is not { } source)
            return;

        source.Clip = music;
        source.Play();
    }
}
