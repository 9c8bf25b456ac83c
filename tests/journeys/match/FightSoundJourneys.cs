/*
 * Renders forty seconds of a team battle as raw samples, one frame of sound per step of the world,
 * while the fire key stays down. The samples are judged afterwards, second by second.
 */
using Durnax.Dev.Driving;
using Durnax.Engine.Sound;
using Durnax.Game.Rooms;
using Durnax.Game.Session;

namespace Durnax.Tests.Journeys.Match;

public sealed class FightSoundJourneys : Journey
{
    const int Seconds = 40;
    /// <summary>
    /// Whole frames must fill the buffer exactly, or the last slice would run past its end and
    /// throw.
    /// </summary>
    const int SamplesPerFrame = 2 * Synth.SampleRate / Durnax.Engine.Clock.FramesPerSecond;

    [Fact]
    public void A_fight_is_never_silent_and_its_explosions_keep_their_shape()
    {
        var player = world.Launch(Account.Veteran);
        var mixer = player.Read(() => Mixer.Current);
        var heard = new HashSet<SoundClip>();
        mixer.HasSpeakers = true;
        mixer.Played += clip => heard.Add(clip);
        player.StartBattle(RoomMode.RANDOM_TEAM_DEATHMATCH_T1VST2).PlaceTank(new Vector3(-2, 0, 0)).Down(Key.Space);

        var mix = new float[Seconds * 2 * Synth.SampleRate];
        for (var start = 0; start < mix.Length; start += SamplesPerFrame)
        {
            world.Step();
            mixer.Render(mix.AsSpan(start, SamplesPerFrame));
        }

        Assert.True(heard.Count >= 10, $"Only {string.Join(", ", heard)} played.");
        // Each chunk is one second, so a single quiet second fails even in a loud fight.
        Assert.All(mix.Chunk(2 * Synth.SampleRate), second => Assert.InRange(second.Max(MathF.Abs), 0.03f, 0.9f));
        Assert.InRange(mix.Count(sample => MathF.Abs(sample) > 0.8f), 0, mix.Length / 1000);
    }
}
