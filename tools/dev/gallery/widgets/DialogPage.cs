/*
 * Builds one dialog and keeps it on the canvas for as long as the page lasts. Its two buttons and
 * its close handler all call Close, which turns it inactive, and the button behind it turns the
 * same dialog active again. Nothing turns it off at the start, so the page opens with it showing.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Art;
using Durnax.Game.Config;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Dev.Gallery;

/// <summary>A dialog with a reward in it, over a screen that can open it again.</summary>
public sealed class DialogPage() : GalleryPage("dialog")
{
    public override void Build()
    {
        // Close reads this variable and is passed into the very call that creates the dialog, so
        // the compiler wants a value first. The handlers run later, on a click, when the real
        // dialog is in place.
        Widget dialog = null!;
        dialog = Dialog(Literal("Daily reward"), width: 880,
            Column(gap: 32,
                Layers(
                    Rays(Theme.Gold.WithAlpha(0.35f), size: 520),
                    Row(gap: 24,
                        Card(Theme.Blue, Icon("gems-2", 140), Amount("gem", 15)).Width(200),
                        Card(TypeTankAndSkill.LEGENDARY, Icon("coins-3", 140), Amount("coin", 2500)).Width(200).Shining())),
                Paragraph()
                    .Saying("Come back tomorrow for a <color=#FBBB0A>bigger</color> one. Rewards grow for seven days in a row."),
                Row(gap: 24, Button(null, Look.Quiet, Close).Saying("Later"), Button(null, Look.Primary, Close).Saying("Claim"))),
            onClose: Close);

        Stage.Add(Canvas(
            Stars(),
            Button(null, Look.Primary, () => dialog.Active = true).Saying("Open"),
            dialog,
            Banner(Literal("VICTORY")).At(Anchor.Top, y: 40)));

        void Close() => dialog.Active = false;
    }
}
