/*
 * Plays a short beep through the current mixer and judges it by the loudest sample on each side.
 * The constructor switches the speakers on and gives the mixer a listener before any test plays a
 * sound. Peaks then renders a stretch of output, and what it returns covers only that stretch.
 */
using Durnax.Engine.Sound;

namespace Durnax.Tests.Engine.Sound;

public sealed class MixerTests : EngineTest
{
    static readonly SoundClip Beep = new("beep", 0.1f, synth => synth.Add(new Tone(Wave.Sine, 0.1f)));

    readonly Mixer mixer;

    public MixerTests()
    {
        mixer = Mixer.Current;
        mixer.HasSpeakers = true;
        mixer.Listener = Stage.Add(new SceneObject());
    }

    [Fact]
    public void A_far_sound_is_quieter_and_comes_from_its_side()
    {
        Beep.Play(Vector3.Zero);
        var near = Peaks();
        Beep.Play(new Vector3(10, 0, 0));
        var far = Peaks();

        // The lower bound matters too: silence would also be quieter than the near sound.
        Assert.InRange(far.Right, 0.01f, near.Right / 2);
        Assert.True(far.Left < far.Right);
    }

    [Fact]
    public void A_pile_of_sounds_does_not_clip_and_a_silenced_group_leaves_the_other_alone()
    {
        for (var i = 0; i < 100; i++)
            Beep.Play();
        Assert.InRange(Peaks().Left, 0.8f, 0.99f);

        mixer.SetDecibels(SoundGroup.Sound, Mixer.SilentDecibels);
        Beep.Play();
        Assert.Equal(0, Peaks().Left);
        mixer.Play(Beep, group: SoundGroup.Music);
        Assert.Equal(SoundClip.DefaultPeak, Peaks().Left, 0.01f);
    }

    (float Left, float Right) Peaks()
    {
        // Left and right samples alternate, so the buffer holds half as many pairs as it has
        // floats.
        var stereo = new float[Synth.SampleRate];
        mixer.Render(stereo);
        return (stereo.Chunk(2).Max(pair => MathF.Abs(pair[0])), stereo.Chunk(2).Max(pair => MathF.Abs(pair[1])));
    }
}
