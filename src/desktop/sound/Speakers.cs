using System.Runtime.InteropServices;
using Durnax.Engine.Sound;
using Raylib_cs;

namespace Durnax.Desktop.Sound;

/// <summary>Feeds a mixer to the sound device from a thread of its own, so that a slow frame does not stutter.</summary>
public sealed class Speakers : IDisposable
{
    const int BufferFrames = 1024;
    const int Channels = 2;
    const int BitsPerSample = 32;

    static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(3);

    readonly App app;
    readonly Mixer mixer;
    readonly AudioStream stream;
    readonly Thread feeder;
    readonly ManualResetEventSlim closing = new();

    Speakers(App app)
    {
        this.app = app;
        mixer = app.Get<Mixer>();
        mixer.HasSpeakers = true;
        Raylib.SetAudioStreamBufferSizeDefault(BufferFrames);
        stream = Raylib.LoadAudioStream(Synth.SampleRate, BitsPerSample, Channels);
        Raylib.PlayAudioStream(stream);
        feeder = new Thread(Feed) { Name = "Speakers", IsBackground = true, Priority = ThreadPriority.AboveNormal };
        feeder.Start();
    }

    /// <summary>Null on a machine without a sound device, where the game is simply silent.</summary>
    public static Speakers? Connect(App app)
    {
        HushSoundDriver();
        Raylib.InitAudioDevice();
        if (Raylib.IsAudioDeviceReady())
            return new Speakers(app);

        app.Log.Info("There is no sound device.");
        return null;
    }

    public void Dispose()
    {
        closing.Set();
        feeder.Join();
        mixer.HasSpeakers = false;
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
        closing.Dispose();
    }

    /// <summary>Linux's sound library prints dozens of lines for each device that it tries and does not find.</summary>
    static unsafe void HushSoundDriver()
    {
        if (NativeLibrary.TryLoad("libasound.so.2", out var library)
            && NativeLibrary.TryGetExport(library, "snd_lib_error_set_handler", out var setHandler))
            ((delegate* unmanaged<delegate* unmanaged<void>, int>)setHandler)(&Ignore);

        [UnmanagedCallersOnly]
        static void Ignore()
        {
        }
    }

    unsafe void Feed()
    {
        var buffer = new float[BufferFrames * Channels];
        while (!closing.Wait(PollInterval))
        {
            while (Raylib.IsAudioStreamProcessed(stream))
            {
                // A paused game is silent, and its sounds go on from where they were when it resumes.
                if (app.IsPaused)
                    buffer.AsSpan().Clear();
                else
                    mixer.Render(buffer);
                fixed (float* samples = buffer)
                    Raylib.UpdateAudioStream(stream, samples, BufferFrames);
            }
        }
    }
}
