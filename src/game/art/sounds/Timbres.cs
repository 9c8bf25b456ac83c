using Durnax.Engine.Sound;

namespace Durnax.Game.Art.Sounds;

/// <summary>The few gestures that all effects and tunes are put together from.</summary>
static class Timbres
{
    extension(Synth synth)
    {
        /// <summary>A falling sine: the weight of a shot or a drum.</summary>
        public Synth Thump(float pitch, float seconds, float gain = 1, float at = 0) =>
            synth.Add(new Tone(Wave.Sine, seconds, pitch) { PitchTo = pitch / 4, Gain = gain }, at);

        /// <summary>Noise that darkens as it dies: a report or a blast.</summary>
        public Synth Burst(float brightness, float seconds, float gain = 1, float at = 0) =>
            synth.Add(
                new Tone(Wave.Noise, seconds) { Cutoff = brightness, CutoffTo = brightness / 10, Fade = 3, Gain = gain }, at);

        public Synth Hiss(float above, float seconds, float gain = 1, float at = 0) =>
            synth.Add(new Tone(Wave.Noise, seconds) { HighPass = above, Fade = 3, Gain = gain }, at);

        /// <summary>Moving air, whose colour sweeps between two frequencies.</summary>
        public Synth Air(float from, float to, float seconds, float gain = 1, float at = 0) => synth.Add(
            new Tone(Wave.Noise, seconds)
            {
                Cutoff = from,
                CutoffTo = to,
                HighPass = 150,
                Attack = seconds / 2,
                Fade = 1,
                Gain = gain,
            }, at);

        public Synth Glide(Wave wave, float from, float to, float seconds, float gain = 1, float at = 0) =>
            synth.Add(new Tone(wave, seconds, from) { PitchTo = to, Cutoff = 4000, Fade = 1.3f, Gain = gain }, at);

        /// <summary>Partials that are not in tune with each other, as in struck metal.</summary>
        public Synth Clank(float pitch, float seconds, float gain = 1, float at = 0) => synth
            .Add(new Tone(Wave.Sine, seconds, pitch) { Fade = 5, Gain = gain }, at)
            .Add(new Tone(Wave.Sine, seconds, pitch * 1.59f) { Fade = 6, Gain = gain * 0.6f }, at)
            .Add(new Tone(Wave.Sine, seconds, pitch * 2.76f) { Fade = 8, Gain = gain * 0.5f }, at)
            .Hiss(2000, 0.02f, gain, at);

        public Synth Bell(float note, float seconds, float gain = 1, float at = 0) => synth
            .Add(new Tone(Wave.Sine, seconds, Synth.Note(note)) { Fade = 3, Gain = gain }, at)
            .Add(new Tone(Wave.Sine, seconds / 2, Synth.Note(note + 19)) { Fade = 4, Gain = gain * 0.2f }, at);

        public Synth Brass(float note, float seconds, float gain = 1, float at = 0)
        {
            const float Detune = 1.005f;
            var tone = new Tone(Wave.Saw, seconds, Synth.Note(note))
            {
                Cutoff = 3200,
                CutoffTo = 1100,
                Attack = 0.02f,
                Fade = 0.6f,
                Gain = gain,
            };
            return synth.Add(tone, at).Add(tone with { Pitch = tone.Pitch * Detune, Vibrato = 0.004f }, at);
        }

        /// <summary>Bells one after another.</summary>
        public Synth Chime(float spacing, float seconds, params ReadOnlySpan<int> notes)
        {
            for (var i = 0; i < notes.Length; i++)
                synth.Bell(notes[i], seconds, at: i * spacing);
            return synth;
        }

        /// <summary>Short brass notes that lead up to a held chord.</summary>
        public Synth Fanfare(float spacing, ReadOnlySpan<int> lead, float hold, ReadOnlySpan<int> chord)
        {
            for (var i = 0; i < lead.Length; i++)
                synth.Brass(lead[i], spacing, at: i * spacing);
            foreach (var note in chord)
                synth.Brass(note, hold, 0.6f, lead.Length * spacing);
            return synth.Thump(140, 0.4f, 1.5f, lead.Length * spacing).Echo(0.13f, 0.25f);
        }

        /// <summary>Lays <paramref name="gesture"/> down several times; it gets the start time.</summary>
        public Synth Times(int count, float spacing, Action<float> gesture)
        {
            for (var i = 0; i < count; i++)
                gesture(i * spacing);
            return synth;
        }
    }
}
