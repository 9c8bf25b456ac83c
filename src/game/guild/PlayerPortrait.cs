namespace Durnax.Game.Guild;

/// <summary>A player's picture in its frame, with the level on its corner.</summary>
public sealed class PlayerPortrait(float size = 88) : View
{
    /// <summary>How much wider than the picture a frame is drawn, so that its ring covers the picture's corners.</summary>
    public const float FrameScale = 1.4f;

    Image avatarImg = null!;
    Image imgFrameAvatar = null!;
    Label levelTxt = null!;
    Widget levelPlate = null!;

    /// <summary>Whose picture it follows, since one from a social network arrives late.</summary>
    UserItem? user;
    Func<Picture>? face;

    public bool IsFramed => imgFrameAvatar.Active;

    /// <summary>The face shown now.</summary>
    public Picture Shown => avatarImg.Picture;

    /// <summary>The level on the corner, or null when none is shown.</summary>
    public string? ShownLevel => levelPlate.Active ? levelTxt.Text : null;

    public void Show(UserItem shown)
    {
        Show(shown.avatarSpr, shown.Level, shown.avatarFrame, shown.vip);
        user = shown;
    }

    public void Show(Picture picture, int level, int frame, int vip)
    {
        user = null;
        face = null;
        SetPicture(picture);
        levelTxt.Text = Measures.Grouped(level);
        levelPlate.Active = true;

        var shown = GuildLook.PortraitFrame(frame, vip);
        imgFrameAvatar.Active = shown is not null;
        imgFrameAvatar.Picture = shown ?? default;
    }

    /// <summary>A face whose level is not known here, since a plate with a made-up level would mislead.</summary>
    /// <param name="face">Asked every frame, since one from a social network arrives late.</param>
    public void ShowFaceOnly(Func<Picture> face)
    {
        Show(face(), 0, 0, 0);
        levelPlate.Active = false;
        this.face = face;
    }

    protected override void OnFrame()
    {
        if (user is not null)
            SetPicture(user.avatarSpr);
        else if (face is not null)
            SetPicture(face());
    }

    protected override Widget Layout() =>
        Layers(
            avatarImg = Portrait(size: size),
            imgFrameAvatar = Icon(size: size * FrameScale).At(Anchor.Center).PassThrough().Hidden(),
            levelPlate = NumberPlate(levelTxt = Label(size: 24), size: 44).At(Anchor.BottomRight, -16, -8))
            .Size(size).Margin(right: 12);

    void SetPicture(Picture picture) => avatarImg.Picture = picture.IsEmpty ? "avatars/0" : picture;
}
