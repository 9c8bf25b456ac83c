/*
 * Holds the two sounds of a skill drag; Build attaches both to the object and claims the single
 * instance that instant looks up. Despite its name, dragEnd_audio is the lift sound, played by
 * CallAudioDragIn.
 */
using Durnax.Engine.Sound;
using Durnax.Game.Art.Sounds;

namespace Durnax.Game.Shell;

/// <summary>The sounds of dragging a skill.</summary>
public sealed class AudioMenu : Behaviour
{
    readonly SoundSource dragEnd_audio = new(Sfx.Lift);
    readonly SoundSource dragDrop_audio = new(Sfx.Drop);

    public static AudioMenu? instant => Singles.Find<AudioMenu>();

    public static void PlayAudio(SoundSource source) => source.Play();

    public void CallAudioDrop() => PlayAudio(dragDrop_audio);

    public void CallAudioDragIn() => PlayAudio(dragEnd_audio);

    protected override void Build()
    {
        Singles.Claim(this);
        Object.With(dragEnd_audio, dragDrop_audio);
    }
}
