/*
 * Creates the folder if need be and writes each clip of the sound library there as a mono 16-bit
 * WAV file, its header put together field by field from the sample count.
 */
using System.CommandLine;
using Durnax.Engine.Sound;
using Durnax.Game.Art.Sounds;

namespace Durnax.Dev.Commands;

/// <summary>Writes every sound as a WAV file, to be listened to or looked at.</summary>
public sealed class SoundsCommand : DevCommand
{
    readonly Argument<DirectoryInfo> folder = new("folder");

    public SoundsCommand() : base("sounds", "Writes every effect and tune as a WAV file.") => Add(folder);

    protected override void Run(ParseResult arguments, Report report)
    {
        var target = arguments.GetRequiredValue(folder);
        target.Create();
        foreach (var clip in SoundLibrary.All)
            WriteWave(Path.Combine(target.FullName, $"{clip.Name}.wav"), clip.Samples);
        report["sounds"] = SoundLibrary.All.Count();
    }

    static void WriteWave(string path, ReadOnlySpan<float> samples)
    {
        // The RIFF size leaves out the 8 bytes up to its own end: 4 for WAVE, 24 for the format
        // chunk and 8 for the head of the data chunk make 36, so 100 samples give 36 + 200 = 236.
        const int HeaderBytes = 36;
        const int FormatBytes = 16;
        const short PlainSamples = 1;
        const short Channels = 1;

        using var file = new BinaryWriter(File.Create(path));
        file.Write("RIFF"u8);
        file.Write(HeaderBytes + samples.Length * sizeof(short));
        file.Write("WAVEfmt "u8);
        file.Write(FormatBytes);
        file.Write(PlainSamples);
        file.Write(Channels);
        file.Write(Synth.SampleRate);
        file.Write(Synth.SampleRate * sizeof(short));
        file.Write((short)sizeof(short));
        file.Write((short)(8 * sizeof(short)));
        file.Write("data"u8);
        file.Write(samples.Length * sizeof(short));
        // A sample of 1 becomes 32767 and -1 becomes -32767, so samples have to lie between these
        // to fit a short.
        foreach (var sample in samples)
            file.Write((short)(sample * short.MaxValue));
    }
}
