using System.Text;
using System.Text.RegularExpressions;

namespace Durnax.Game.Social;

/// <summary>Whether the recorder's keys work: only when the game was started to make pictures for videos.</summary>
public sealed class RecorderSwitch
{
    public bool IsOn { get; set; }

    public static RecorderSwitch Current => App.Current.Get<RecorderSwitch>();
}

/// <summary>
/// Writes numbered pictures of the game for videos: one when asked or when K is pressed, one every frame while V is
/// held. Pictures are taken and encoded on the main thread; each file is written by a thread of its own.
/// </summary>
public sealed partial class ScreenRecorder : Behaviour
{
    public enum Format
    {
        RAW = 0,
        JPG = 1,
        PNG = 2,
        PPM = 3,
    }

    public const string FolderName = "screenshots";
    const int BytesPerPixel = 3;

    public int captureWidth = 1920;
    public int captureHeight = 1080;
    public Format format { get; } = Format.PPM;

    /// <summary>Hidden while a picture is taken, such as the interface over a match.</summary>
    public SceneObject? hideObject { get; }

    /// <summary>Fixed at the first capture.</summary>
    public string folder { get; private set; } = "";

    public int counter { get; private set; }
    public bool captureScreenshot { get; private set; }
    public bool captureVideo { get; private set; }

    /// <summary>Asks for one picture at the next frame.</summary>
    public void CaptureScreenshot() => captureScreenshot = true;

    /// <summary>The next free name. Counting the files would reuse a number after a gap, and overwrite a picture.</summary>
    public string uniqueFilename(int width, int height)
    {
        var extension = format.ToString().ToLowerInvariant();
        if (folder.Length == 0)
        {
            folder = Path.Combine(Device.ProfileFolder ?? Path.GetTempPath(), FolderName);
            Directory.CreateDirectory(folder);
            var pattern = new Regex($"^screen_{width}x{height}_(\\d+)\\.{extension}$");
            counter = Directory.EnumerateFiles(folder, $"screen_{width}x{height}*.{extension}")
                .Select(file => pattern.Match(Path.GetFileName(file)))
                .Where(match => match.Success && int.TryParse(match.Groups[1].Value, out _))
                .Select(match => int.Parse(match.Groups[1].Value) + 1)
                .DefaultIfEmpty(0)
                .Max();
        }

        return Path.Combine(folder, $"screen_{width}x{height}_{counter++}.{extension}");
    }

    protected override void OnFrame()
    {
        // Typing a K or a V into a text field is not a request for a picture.
        var mayUseKeys = RecorderSwitch.Current.IsOn && UiSystem.Current.Focused is null;
        captureScreenshot |= mayUseKeys && Input.WasPressed(Key.K);
        captureVideo = mayUseKeys && Input.IsHeld(Key.V);
        if (!captureScreenshot && !captureVideo)
            return;

        captureScreenshot = false;
        if (Graphics.Current.CaptureFrame is not { } capture)
            return;

        hideObject?.Active = false;
        var (header, data) = Encode(capture);
        hideObject?.Active = true;

        var job = new CaptureJob(uniqueFilename(captureWidth, captureHeight), header, data);
        var log = Log;
        new Thread(() => Write(job, log)) { IsBackground = true, Name = "Screenshot writer" }.Start();
    }

    /// <summary>PPM and raw pictures share their pixels: rows from the top for PPM, as the format reads, and from the
    /// bottom for raw, as a drawing target holds them.</summary>
    (byte[]? Header, byte[] Data) Encode(Func<int, int, FrameFormat, byte[]> capture) => format switch
    {
        Format.PNG => (null, capture(captureWidth, captureHeight, FrameFormat.Png)),
        Format.JPG => (null, capture(captureWidth, captureHeight, FrameFormat.Jpeg)),
        Format.RAW => (null, RowsFromBottom(capture(captureWidth, captureHeight, FrameFormat.Rgb), captureWidth)),
        _ => (Encoding.ASCII.GetBytes($"P6\n{captureWidth} {captureHeight}\n255\n"),
            capture(captureWidth, captureHeight, FrameFormat.Rgb)),
    };

    static byte[] RowsFromBottom(byte[] rows, int width)
    {
        var stride = width * BytesPerPixel;
        var flipped = new byte[rows.Length];
        for (var top = 0; top < rows.Length; top += stride)
            Array.Copy(rows, top, flipped, rows.Length - stride - top, stride);
        return flipped;
    }

    /// <summary>Runs on the writer's thread and touches nothing but the job. Whatever goes wrong ends only this file,
    /// since an exception that left the thread would end the game.</summary>
    static void Write(CaptureJob job, AppLog log)
    {
        try
        {
            using var file = File.Create(job.filename);
            if (job.fileHeader is { } header)
                file.Write(header);
            file.Write(job.fileData);
            log.Info($"Wrote screenshot {job.filename} of size {job.fileData.Length}");
        }
        catch (Exception failure)
        {
            log.Warning($"A screenshot could not be written: {failure.Message}");
        }
    }

    sealed record CaptureJob(string filename, byte[]? fileHeader, byte[] fileData);
}
