namespace Durnax.Game.Shell;

/// <summary>The shape that the catalogue's popups share: a picture, a few words and a button, which closes it.</summary>
public sealed class CataloguePopup(string titleKey, Picture picture, string? contentKey = null) : View
{
    public Label contentTxt { get; private set; } = null!;

    /// <summary>The caption of the main button.</summary>
    public string SubmitKey { get; init; } = "ok";

    /// <summary>The caption of a second button that only closes it; with none, the popup must be acknowledged.</summary>
    public string? CancelKey { get; init; }

    /// <summary>Shown between the words and the buttons.</summary>
    public Widget? Extra { get; init; }

    /// <summary>For a message that asks nothing: the seconds counted down before it closes by itself.</summary>
    public float? TimeOut { get; init; }

    /// <summary>The main button. Give one here if it is more than a caption.</summary>
    public Button Submit { get => field ??= Button(SubmitKey, Look.Primary); init; }

    public void Show(Action? submitted = null)
    {
        Submit.Clicked.Set(submitted);
        Active = true;
    }

    protected override Widget Layout()
    {
        if (TimeOut is not { } seconds)
            return Board(null);

        var countdown = Note();
        return Board(countdown).Carrying(new TimeOutPopupMessage { timeOut = seconds, timeOutTxt = countdown });
    }

    Widget Board(Label? countdown) =>
        Dialog(Label(titleKey), width: 840,
            Column(gap: 24,
                Layers(Glow(Theme.Blue.WithAlpha(0.35f), 360), Icon(picture, 160)),
                contentTxt = Paragraph(contentKey),
                Extra,
                Row(gap: 24,
                    CancelKey is null ? null : Button(CancelKey, Look.Quiet, Close),
                    Submit.OnClick(Close)),
                countdown))
        .OnBackKey(CancelKey is null ? Submit.Click : Close);

    void Close() => Active = false;
}
