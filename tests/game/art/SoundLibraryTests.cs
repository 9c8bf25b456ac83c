/*
 * Checks the samples of each clip in the sound library for peak, loudness and difference from the
 * other clips.
 */
using Durnax.Game.Art.Sounds;

namespace Durnax.Tests.Game.Art;

public sealed class SoundLibraryTests
{
    [Fact]
    public void Every_sound_is_audible_unclipped_and_its_own()
    {
        var fingerprints = new HashSet<float>();
        Assert.All(SoundLibrary.All, clip =>
        {
            var samples = clip.Samples.ToArray();
            var power = samples.Average(sample => sample * sample);
            Assert.InRange(samples.Max(MathF.Abs), 0.1f, 0.9f);
            Assert.InRange(MathF.Sqrt(power), 0.01f, 0.4f);
            // Add returns false for a mean power already seen, so two identical clips fail here.
            Assert.True(fingerprints.Add(power));
        });
    }
}
