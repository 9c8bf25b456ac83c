namespace Durnax.Game.Social;

/// <summary>Says where a shared picture was kept, with the way to its folder. It shows over any scene.</summary>
public sealed class ShareNotice : View
{
    const int CanvasOrder = 75;
    const float Seconds = 8;

    Label savedTxt = null!;
    string folder = "";
    float hideAt;

    public static void Show(string path)
    {
        var notice = Singles.Find<ShareNotice>();
        if (notice is null)
        {
            notice = new ShareNotice();
            Stage.Add(Canvas(CanvasOrder, notice.Widget).Carrying(new SetScreenUI()));
        }

        notice.Display(path);
    }

    protected override void OnCreate() => Singles.Claim(this);

    protected override void OnFrame()
    {
        if (Time.Now >= hideAt)
            Active = false;
    }

    protected override Widget Layout() =>
        Row(gap: 24,
            Icon("share", 56),
            savedTxt = Label().Left().Wrapped().MaxWidth(1000),
            Button("openFolder", Look.Secondary, () => Device.ShowFolder(folder)).Small().Named("openShareFolder"),
            IconButton("close", Look.Quiet, () => Active = false, size: 64).Named("closeShareNotice"))
        .Skinned(Skins.Pill).Pad(40, 16).Hug().At(Anchor.Top, y: 160).SlideIn(0, -32).KeptOffControls();

    void Display(string path)
    {
        folder = Path.GetDirectoryName(path) ?? "";
        var rightToLeft = Languages.IsRightToLeft(LocalizationText.Language);
        savedTxt.Text = LocalizationText.GetText("shareSaved").Replace("#NAME", ShownName(path, rightToLeft));
        hideAt = Time.Now + Seconds;
        Active = true;
    }

    /// <summary>
    /// The file's name as a sentence shows it. In a right-to-left sentence the dot before the extension, between a
    /// figure and a Latin word, would take the sentence's direction and send "png" to the far side of the name; a
    /// left-to-right mark before it keeps "09.00.14.png" in one piece. A left-to-right sentence shows the name as it is.
    /// </summary>
    public static string ShownName(string path, bool rightToLeft)
    {
        var name = Path.GetFileName(path);
        var dot = name.LastIndexOf('.');
        return !rightToLeft || dot <= 0 ? name : name.Insert(dot, LeftToRightMark);
    }

    const string LeftToRightMark = "\u200E";
}
