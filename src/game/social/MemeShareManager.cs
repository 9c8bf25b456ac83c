/*
 * Shows a grid of captioned memes and shares the chosen one as a picture together with the game's
 * link. The panel builds its rows the first time it is enabled and hands them all one popup, which
 * lies hidden over the grid. A pressed row passes its meme and itself to that popup, which shows a
 * larger preview. The popup's button starts a coroutine that renders the picture, saves it, opens
 * the share and closes the popup.
 */
namespace Durnax.Game.Social;

/// <summary>Ready-made funny pictures of the game, to pass on with its link.</summary>
public sealed class MemeShareManager : View
{
    const string ShareType = "SHARE MEME";

    public readonly IReadOnlyList<Meme> shareImg_arr = Meme.All;

    public readonly List<ImgShareItem> itemShare_list = [];
    public readonly SharePopUp sharepopup_cs = new();

    public Widget content_tran { get; private set; } = null!;
    public Widget emptyBoard { get; private set; } = null!;

    protected override void OnEnable()
    {
        TrackNewEvent.TrackEventShare(ShareType, "Impression");
        // The filled list also marks the grid as built; without this return, each reopening would
        // append the same rows again.
        if (itemShare_list.Count > 0)
            return;

        foreach (var meme in shareImg_arr)
        {
            var row = new ImgShareItem(sharepopup_cs);
            content_tran.Append(row.Widget);
            // Writes to the picture and labels that the row's Layout assigns, so the row's widget
            // has to be built before this.
            row.setInfo(meme);
            itemShare_list.Add(row);
        }

        emptyBoard.Active = itemShare_list.Count == 0;
    }

    protected override Widget Layout() =>
        Layers(
            Dialog(Label("shareMemes"), width: 1400,
                Column(gap: 24,
                    Paragraph("shareMemesIntro"),
                    Layers(
                        content_tran = Grid(columns: 4, gap: 24),
                        emptyBoard = EmptyNote("noMemes", "share").Hidden())),
                onClose: () => Active = false),
            sharepopup_cs.Hidden())
        .OnBackKey();
}

/// <summary>One meme of the panel.</summary>
public sealed class ImgShareItem(SharePopUp preview) : View
{
    /// <summary>
    /// At 256 the caption's 8% share gives 20.48, so the 24-unit minimum applies and the text is
    /// relatively larger here than in the preview.
    /// </summary>
    const float Side = 256;

    Image imgMeme = null!;
    Label topLine = null!;
    Label bottomLine = null!;

    public Meme? Meme { get; private set; }

    /// <summary>The meme's id: its picture's name.</summary>
    public string memename => Meme?.Id ?? "";

    public void setInfo(Meme meme)
    {
        Meme = meme;
        MemeCaption.Show(meme, imgMeme, topLine, bottomLine);
        Widget.Name = meme.Id;
    }

    public void PressChooseThisItem()
    {
        if (Meme is { } meme)
            preview.SetData(meme, this);
    }

    protected override Widget Layout() =>
        Clickable(Layers(MemeCaption.Card(Side, out imgMeme, out topLine, out bottomLine)).Skinned(Skins.Panel).Pad(12))
            .OnClick(PressChooseThisItem);
}

/// <summary>The chosen meme, large, with the button that shares it.</summary>
public sealed class SharePopUp : View
{
    const string ShareType = "SHARE MEME";
    /// <summary>
    /// Pixels of the rendered file, independent of the preview's size: the caption starts at 720 ×
    /// 0.08 = 57.6 here and at 44.8 in the preview.
    /// </summary>
    const int SharedSide = 720;
    const float PreviewSide = 560;

    Image preview_img = null!;
    Label topLine = null!;
    Label bottomLine = null!;
    Meme? meme;

    public ImgShareItem? touch_obj { get; private set; }

    public string memeName => meme?.Id ?? "";

    /// <summary>
    /// True from an accepted press until the coroutine has closed the popup; further presses
    /// meanwhile start no second share.
    /// </summary>
    public bool isProcessing { get; private set; }

    public void SetData(Meme chosen, ImgShareItem row)
    {
        touch_obj = row;
        meme = chosen;
        MemeCaption.Show(chosen, preview_img, topLine, bottomLine);
        Active = true;
    }

    /// <summary>The popup's share button.</summary>
    public void ShareStatus()
    {
        // Counted before the busy check, so a press during a running share is still logged as a
        // click.
        TrackNewEvent.TrackEventShare(ShareType, "Click");
        if (isProcessing)
            return;

        isProcessing = true;
        AnalyticsLog.Current.TrackEventShareMeme(memeName);
        Run(ShareMeme());
    }

    protected override Widget Layout() =>
        Dialog(Label("share"), width: 880,
                Column(gap: 24,
                    MemeCaption.Card(PreviewSide, out preview_img, out topLine, out bottomLine),
                    Button("share", "share", Look.Primary, ShareStatus).Named("shareMeme")),
                onClose: () => Active = false)
            .OnBackKey();

    /// <summary>A meme goes with the game's link alone, without any of the achievement texts; its caption is in its picture.</summary>
    IEnumerator<Wait> ShareMeme()
    {
        // The caption is laid out in the player's language now, as the preview shows it.
        var png = meme is { Picture.Name: { } name }
            ? Graphics.Current.PicturePng?.Invoke(name, SharedSide, SharedSide, MemeCaption.Over(meme, SharedSide))
            : null;
        // A null path skips both the share and its "Success" event, yet the popup still closes and
        // the busy flag is cleared, so the player can try again.
        var path = ShareCapture.Save(ShareCapture.PictureName("sharePictureMeme"), png);
        yield return Wait.EndOfFrame;
        if (path != null)
            ShareCapture.ShareNativeInfo(ShareCapture.GameLink(), path, "Kestrune Multiplayer");
        Active = false;
        isProcessing = false;
        if (path != null)
            TrackNewEvent.TrackEventShare(ShareType, "Success", memeName);
    }
}
