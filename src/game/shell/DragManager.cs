namespace Durnax.Game.Shell;

/// <summary>The picture that follows the pointer during a drag, above every list.</summary>
public sealed class DragManager : View
{
    readonly Image drag_img = Icon(size: 144).Hidden();

    public static DragManager? instant => Singles.Find<DragManager>();

    public void Show(Picture picture)
    {
        drag_img.Picture = picture;
        drag_img.Active = true;
    }

    /// <summary>In canvas units.</summary>
    public void MoveTo(Vector2 center) => drag_img.Center = center;

    public void Hide() => drag_img.Active = false;

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return Layers(drag_img).PassThrough();
    }
}
