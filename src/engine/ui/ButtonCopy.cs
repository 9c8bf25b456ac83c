using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>A button's double in another layer: it lies over the original, looks as it does and clicks it.</summary>
/// <remarks>Handlers added to the copy run after the original's, and belong to the copy alone.</remarks>
public sealed class ButtonCopy : Button
{
    public ButtonCopy(Button original, bool clicksOriginal = true)
    {
        Original = original;
        Name = original.Name;
        Anchoring = Anchor.Center;
        Floats = true;
        if (clicksOriginal)
            Clicked.Bind(original.Clicked.Invoke);
    }

    public Button Original { get; }

    protected override bool Tick(float seconds)
    {
        if (Original.ActiveInScene && Original.Canvas != null && Canvas != null)
        {
            (FixedWidth, FixedHeight) = (Original.Frame.Width, Original.Frame.Height);
            ScreenPosition = Original.ScreenPosition;
        }

        return true;
    }

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        StartTicking();
    }

    protected override void PaintContent(DrawList list) => Original.PaintInside(list);
}
