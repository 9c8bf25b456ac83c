using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>The root of a tree of widgets. It covers the window, scaled from a reference size.</summary>
public class Canvas : Widget
{
    const int MostPasses = 4;

    bool layingOut;

    /// <summary>Higher canvases are painted later and hear the pointer first.</summary>
    public int Order
    {
        get;
        set
        {
            field = value;
            Ui.Enlist(this);
        }
    }

    /// <summary>Scales to the reference width at 0 and to its height at 1. With none, all of the reference size fits.</summary>
    public float? Match { get; set; }

    public float PixelsPerUnit
    {
        get
        {
            var ratio = Ui.ScreenSize / UiSystem.ReferenceSize;
            return Match is { } match ? MathF.Pow(ratio.X, 1 - match) * MathF.Pow(ratio.Y, match) : Math.Min(ratio.X, ratio.Y);
        }
    }

    protected override Matrix3x2 Placement => Upright(new Vector2(0, Ui.ScreenSize.Y));

    protected virtual Vector2 WantedSize => Ui.ScreenSize / PixelsPerUnit;

    internal void LayOut()
    {
        if (layingOut)
            return;

        layingOut = true;
        try
        {
            for (var pass = 0; pass < MostPasses && (NeedsLayout || Frame.Size != WantedSize); pass++)
                Arrange(new Rect(default, WantedSize));
        }
        finally
        {
            layingOut = false;
        }
    }

    internal virtual void PaintCanvas(DrawList list) => Paint(list);

    /// <summary>From canvas units, y down, to screen pixels, y up, with the top left corner at that pixel.</summary>
    protected Matrix3x2 Upright(Vector2 corner) => new(PixelsPerUnit, 0, 0, -PixelsPerUnit, corner.X, corner.Y);

    protected override void OnActiveChanged()
    {
        base.OnActiveChanged();
        Ui.Enlist(this);
    }
}
