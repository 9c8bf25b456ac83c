using System.Globalization;

namespace Durnax.Game.Social;

/// <summary>
/// Shares a picture of the screen with a line about the achievement. A desktop has no share sheet: the picture is
/// kept in the profile's share folder under what it shows and when, the text goes on the clipboard, and a notice
/// names the file.
/// </summary>
public sealed class ShareCapture : Behaviour
{
    public const string Folder = "shares";

    /// <summary>What the picture of a share of each kind shows, by default; a caller that knows better says so.</summary>
    static readonly string[] ShowsByKind = ["sharePictureKestrune", "sharePictureResult", "sharePictureRobot"];

    const float PlainPause = 0.2f;
    const float FramedPause = 0.5f;

    /// <summary>By kind: 0 an invitation, 1 a first place, 2 a robot won with the stone.</summary>
    public string[] shareText =>
    [
        $" {LocalizationText.GetText("shareInvite")}\n",
        $"{LocalizationText.GetText("shareFirstPlace")}\n",
        $"{LocalizationText.GetText("shareRobotWin")}\n",
    ];

    public readonly string subject = "Kestrune Multiplayer";

    /// <summary>
    /// Pictures that a screenshot may be set in, over their lower half, which has the screen's shape; with none, the
    /// screenshot goes alone.
    /// </summary>
    public readonly List<Picture> img_arr = ["share-frames/frame-1", "share-frames/frame-2"];

    public string gameLink { get; private set; } = "";

    List<(Button Button, float Alpha)> faded = [];

    public bool isProcessing { get; private set; }

    /// <summary>The text key of what the screen shows, which names the picture.</summary>
    public string? shows { get; init; }

    /// <summary>The first share component of the scene.</summary>
    public static ShareCapture? instance => Singles.Find<ShareCapture>();

    public static string GameLink()
    {
        var version = SpecialVersionController.instance;
        return version.IsPremium
            ? Links.Current[Links.Site.PremiumStore]
            : LocalizationText.GetText("shareDownload", Links.Current[Links.Site.Store]);
    }

    public static string? FolderPath => Device.ProfileFolder is { } profile ? Path.Combine(profile, Folder) : null;

    public void shareImage(int type)
    {
        if (isProcessing)
            return;

        isProcessing = true;
        var kind = Math.Clamp(type, 0, shareText.Length - 1);
        var message = shareText[kind] + gameLink;
        var file = PictureName(shows ?? ShowsByKind[kind]);
        var isFramed = img_arr.Count > 0 && Graphics.Current.FramedPng is not null;
        Run(Share(message, file, isFramed));
    }

    /// <summary>Keeps the picture, puts the text on the clipboard and says where the picture is.</summary>
    public static void ShareNativeInfo(string msg, string destination, string subject)
    {
        Device.Clipboard = msg;
        ShareNotice.Show(destination);
    }

    /// <summary>Posts the game's link to the player's own feed on the social network; how it went is not needed.</summary>
    public void ShareStatus() => Outside.Social.Share(
        new("me", Links.Current[Links.Site.PremiumStore], subject, "Test caption !", gameLink, ""),
        result => Log.Info(result.Error ?? $"Shared to the feed as {result.PostId}"));

    protected override void OnCreate()
    {
        Singles.Claim(this);
        gameLink = GameLink();
    }

    /// <summary>
    /// What the picture shows, in the player's language, and when it was taken, so that pictures neither overwrite
    /// each other nor sort by chance.
    /// </summary>
    public static string PictureName(string showsKey)
    {
        var shows = string.Concat(LocalizationText.GetText(showsKey).Split(Path.GetInvalidFileNameChars()));
        return string.Create(CultureInfo.InvariantCulture, $"{shows} {Time.LocalNow:yyyy-MM-dd HH.mm.ss}.png");
    }

    /// <summary>
    /// The screen without the buttons beside the share button, which are its own and not what it celebrates. They come
    /// back as soon as the frame is taken. The rest waits on a timer, which outlasts the share button: the player may
    /// close its popup meanwhile, as a level's Claim does, and the picture is still kept and its notice shown.
    /// </summary>
    IEnumerator<Wait> Share(string message, string file, bool isFramed)
    {
        // Faded out rather than switched off, for this share runs on the share button itself.
        faded = Object.Parent?.Children.OfType<Button>().Select(button => (Button: button, button.Alpha)).ToList() ?? [];
        foreach (var (button, _) in faded)
            button.Alpha = 0;

        yield return Wait.EndOfFrame;
        var screenshot = Graphics.Current.Screenshot?.Invoke();
        ShowControls();
        if (isFramed)
        {
            var frame = img_arr[Rng.Range(0, img_arr.Count)];
            After(FramedPause, () => Keep(message, screenshot is null || frame.Name is not { } name ? null : Frame(name, screenshot)));
        }
        else
        {
            var path = Save(file, screenshot);
            After(PlainPause, () => Tell(message, path));
        }

        void Keep(string text, byte[]? picture) => Tell(text, Save(file, picture));
    }

    void Tell(string message, string? path)
    {
        if (path != null)
            ShareNativeInfo(message, path, subject);

        isProcessing = false;
    }

    /// <summary>A popup closed in the very frame of its share takes no picture; its buttons come back, and Share works again.</summary>
    protected override void OnDisable()
    {
        if (faded.Count == 0)
            return;

        ShowControls();
        isProcessing = false;
    }

    void ShowControls()
    {
        foreach (var (button, alpha) in faded)
            button.Alpha = alpha;
        faded = [];
    }

    static byte[]? Frame(string frame, byte[] screenshot)
    {
        try
        {
            return Graphics.Current.FramedPng?.Invoke(frame, screenshot);
        }
        catch (ArgumentException failure)
        {
            BugTracking.SendBug("#470", $"{failure.Message} at function CombineTextures");
            return null;
        }
    }

    /// <summary>Writes a share picture; null when there is no picture or no profile to keep it in.</summary>
    public static string? Save(string fileName, byte[]? png)
    {
        if (png is null || FolderPath is not { } folder)
            return null;

        try
        {
            Directory.CreateDirectory(folder);
            var path = Path.Combine(folder, fileName);
            File.WriteAllBytes(path, png);
            return path;
        }
        catch (Exception failure) when (failure is IOException or UnauthorizedAccessException)
        {
            BugTracking.SendBug("#470", $"{failure.Message} at function CombineTextures");
            return null;
        }
    }
}
