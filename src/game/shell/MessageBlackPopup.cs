/*
 * Puts a short text near the top of the screen and switches itself off once the real time in
 * hidesAt has passed, which each new text and each enabling sets anew.
 */
namespace Durnax.Game.Shell;

/// <summary>A short notice on dark glass, which goes away by itself.</summary>
public sealed class MessageBlackPopup : View
{
    const float Seconds = 3;

    Label txtInfo = null!;
    float hidesAt;

    public void SetupNewText(string text)
    {
        txtInfo.Text = text;
        hidesAt = Time.Real + Seconds;
    }

    public void Show(string text)
    {
        SetupNewText(text);
        Active = true;
    }

    protected override Widget Layout() => Toast(txtInfo = Paragraph()).MaxWidth(1400).At(Anchor.Top, y: 160).KeptOffControls();

    /// <summary>
    /// Gives a notice that is switched on without Show its full three seconds too; with an old
    /// deadline, OnFrame would hide it at once.
    /// </summary>
    protected override void OnEnable() => hidesAt = Time.Real + Seconds;

    protected override void OnFrame() => Active = Time.Real < hidesAt;
}
