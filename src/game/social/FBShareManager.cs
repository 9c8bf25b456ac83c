/*
 * Offers the packaged memes in a grid and shares the one that the player picks. The manager
 * creates one ImgShareItem for each picture and gives them all the same SharePopUp. A click on a
 * row passes its picture and name to that popup, which opens with them. Its share button starts a
 * routine that saves the picture as a file, hands it on with the game's link and closes the popup.
 */
namespace Durnax.Game.Social;

/// <summary>Ready-made funny pictures of the game, to pass on with its link.</summary>
public sealed class FBShareManager : View
{
    const string ShareType = "SHARE MEME";

    /// <summary>The packaged memes, in the order they are offered.</summary>
    public readonly IReadOnlyList<Picture> shareImg_arr =
        ["memes/meme-robot", "memes/meme-bush", "memes/meme-trophy", "memes/meme-skull"];

    public readonly List<ImgShareItem> itemShare_list = [];
    public readonly SharePopUp sharepopup_cs = new();

    public Widget content_tran { get; private set; } = null!;
    public Widget emptyBoard { get; private set; } = null!;

    protected override void OnEnable()
    {
        TrackNewEvent.TrackEventShare(ShareType, "Impression");
        // Rows are built on the first opening only. Later openings count an impression and stop
        // here, so the grid gets no duplicates.
        if (itemShare_list.Count > 0)
            return;

        foreach (var picture in shareImg_arr)
        {
            var row = new ImgShareItem(sharepopup_cs);
            content_tran.Append(row.Widget);
            // setInfo writes to imgMeme, which exists only after the row's Layout, so it comes
            // after row.Widget has been used. The folder is cut from the name: "memes/meme-bush"
            // becomes "meme-bush".
            row.setInfo(picture, Path.GetFileName(picture.Name ?? ""));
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
    Image imgMeme = null!;

    /// <summary>The meme's id: its picture's name.</summary>
    public string memename { get; private set; } = "";

    public Picture Picture => imgMeme.Picture;

    public void setInfo(Picture picture, string name)
    {
        imgMeme.Picture = picture;
        memename = name;
        Widget.Name = name;
    }

    public void PressChooseThisItem() => preview.SetData(Picture, this, memename);

    protected override Widget Layout() =>
        Clickable(Layers(imgMeme = Illustration().Rounded(28)).Skinned(Skins.Panel).Pad(12).Size(280)).OnClick(PressChooseThisItem);
}

/// <summary>The chosen meme, large, with the button that shares it.</summary>
public sealed class SharePopUp : View
{
    const string ShareType = "SHARE MEME";
    const int SharedSide = 720;

    Image preview_img = null!;

    public ImgShareItem? touch_obj { get; private set; }

    public string memeName { get; private set; } = "";

    public bool isProcessing { get; private set; }

    /// <summary>
    /// Activation comes last, so the popup appears with the new picture already in place.
    /// </summary>
    public void SetData(Picture picture, ImgShareItem row, string name)
    {
        touch_obj = row;
        memeName = name;
        preview_img.Picture = picture;
        Active = true;
    }

    /// <summary>The popup's share button.</summary>
    public void ShareFBstatus()
    {
        TrackNewEvent.TrackEventShare(ShareType, "Click");
        // The click above is counted even while a share is running, but a second routine is not
        // started, so one press leads to one file and one share.
        if (isProcessing)
            return;

        isProcessing = true;
        FirebaseAnalyticsControl.Current.TrackEventShareMeme(memeName);
        Run(ShareMeme());
    }

    protected override Widget Layout() =>
        Dialog(Label("share"), width: 880,
                Column(gap: 24,
                    preview_img = Illustration().Rounded(32).Size(560),
                    Button("share", "share", Look.Primary, ShareFBstatus).Named("shareMeme")),
                onClose: () => Active = false)
            .OnBackKey();

    /// <summary>A meme goes with the game's link alone, without any of the achievement texts.</summary>
    IEnumerator<Wait> ShareMeme()
    {
        // The PNG is null when the picture has no name or the graphics offer no PicturePng. Save
        // is called all the same, and a null path from it skips both the sharing and the success
        // event.
        var png = preview_img.Picture.Name is { } name ? Graphics.Current.PicturePng?.Invoke(name, SharedSide, SharedSide) : null;
        var path = FBshare.Save(FBshare.PictureName("sharePictureMeme"), png);
        yield return Wait.EndOfFrame;
        if (path != null)
            FBshare.ShareNativeInfo(FBshare.GameLink(), path, "Kestrune Multiplayer");
        Active = false;
        // Cleared whether or not a file was saved, because ShareFBstatus returns early while it is
        // set.
        isProcessing = false;
        if (path != null)
            TrackNewEvent.TrackEventShare(ShareType, "Success", memeName);
    }
}
