/*
 * Paints the sight at the mouse: a dark halo, a ring filled clockwise to the value of the tank's
 * magazine bar, and a dot in the middle. It paints nothing when the controls don't follow the
 * cursor, when there is no local tank, or while the pointer is over a widget.
 */
using Durnax.Engine.Painting;

namespace Durnax.Game.Match.Hud;

/// <summary>The sight under the cursor. Its ring runs down with the magazine, so that the eyes can stay on the target.</summary>
public sealed class Reticle(DesktopControls controls) : Widget
{
    const float Diameter = 52;

    protected override void PaintContent(DrawList list)
    {
        if (!controls.FollowsCursor || GameController.Instance?.localPlayer is not { } tank
            || Ui.Pointers.Hovered is not null)
            return;

        var ring = Rect.Around(FromScreen(Input.MousePosition), new Vector2(Diameter));
        var ammunition = tank.myHud_cs.bulletSlider;
        // Red needs both an empty magazine and no active skill.
        var color = tank.bulletNum > 0 || tank.isActiveSkill ? Color.White : Theme.Red;
        // The halo is drawn whole, so the spent part of the ring still shows as a dark track.
        list.Box(ring.Grow(2), Ring(Theme.Ink.WithAlpha(0.5f), 8));
        list.Box(ring, Ring(color, 4) with { Fill = new Fill(FillKind.Clockwise, ammunition.Value) });
        list.Box(Rect.Around(ring.Center, new Vector2(8)), new BoxStyle(color) { Radius = BoxStyle.Round });
    }

    static BoxStyle Ring(Color color, float width) =>
        new(color.WithAlpha(0)) { Radius = BoxStyle.Round, Border = width, BorderColor = color };
}
