/*
 * Draws the arena as a plan with the markers and the player's own tank on it. Show takes the plan
 * and fixes the scale and the widget's size; until it has been called, PaintContent draws nothing.
 * Painting goes from back to front: ground, bushes, walls and pillars, goals, markers, and last
 * the own tank. Ground positions, in metres, become places on the widget through ToMap, so the way
 * round of the map is decided in that one method.
 */
using Durnax.Engine.Painting;

namespace Durnax.Game.Match.Hud;

/// <summary>The arena from above, the way round that the player sees it, with every <see cref="MapMarker"/>.</summary>
public sealed class MiniMap : Widget
{
    const float DiscDiameter = 248;
    const float PitchWidth = 384;
    const float Rim = 8;
    const float DotSize = 16;
    const float IconSize = 26;
    const int AllyMarker = 6;
    const int RobotMarker = 10;

    static readonly Color WallColor = Theme.Muted.WithAlpha(0.8f);
    static readonly Color BushColor = Theme.Green.WithAlpha(0.3f);

    ArenaPlan? plan;
    float unitsPerMetre;

    static GameController? Hub => GameController.Instance;

    public void Show(ArenaPlan arena)
    {
        var extent = arena.IsDisc ? new Vector2(2 * ArenaPlan.DiscRadius) : 2 * ArenaPlan.PitchHalfSize;
        plan = arena;
        // The scale comes from the width alone, after a rim is taken off both sides: a disc gets
        // 248 - 16 = 232 units across, a pitch 384 - 16 = 368. The height then uses the same
        // scale, so the arena keeps its proportions.
        unitsPerMetre = ((arena.IsDisc ? DiscDiameter : PitchWidth) - 2 * Rim) / extent.X;
        this.Size(extent.X * unitsPerMetre + 2 * Rim, extent.Y * unitsPerMetre + 2 * Rim);
    }

    protected override void PaintContent(DrawList list)
    {
        if (plan is null)
            return;

        list.Box(Area, new BoxStyle(Theme.Ink.WithAlpha(0.85f))
        {
            Radius = plan.IsDisc ? BoxStyle.Round : 20,
            Border = 4,
            BorderColor = Theme.Rim,
        });
        PaintPatches(list, plan.Bushes, BushColor);
        PaintPatches(list, plan.Walls, WallColor);
        PaintPatches(list, plan.Pillars, WallColor);
        foreach (var goal in plan.Goals)
            PaintGoal(list, ToMap(goal));

        foreach (var marker in MapMarker.Enlisted)
        {
            if (marker.isActive)
                PaintMarker(list, marker);
        }

        // Drawn last, so that no marker covers the player's own tank. A dead or missing tank is
        // left out.
        if (Hub?.localPlayer is { IsAlive: true } me)
            PaintOwnTank(list, me);
    }

    static void PaintDot(DrawList list, Vector2 place, float size, Color color, Color rim) =>
        list.Box(Rect.Around(place, new Vector2(size)),
            new BoxStyle(color) { Radius = BoxStyle.Round, Border = 2.5f, BorderColor = rim });

    /// <summary>
    /// The ground's second axis is negated because y runs down on the screen. With a reverseCamera
    /// of 1, or no hub, the ground point (3, 2) lies right of and above the centre; with -1 it
    /// would lie to the left.
    /// </summary>
    Vector2 ToMap(Vector2 ground) => Area.Center + ground * new Vector2(Hub?.reverseCamera ?? 1, -1) * unitsPerMetre;

    void PaintPatches(DrawList list, Patch[] patches, Color color)
    {
        foreach (var patch in patches)
        {
            var (from, to) = (ToMap(patch.From), ToMap(patch.To));
            // The angle is taken between the mapped ends, so the mirroring and the flipped y are
            // already in it. The box is drawn around the origin, turned there and then moved to
            // the middle of the patch; moving it first would swing it round the origin.
            var turn = Matrix3x2.CreateRotation(MathF.Atan2(to.Y - from.Y, to.X - from.X));
            var size = new Vector2(patch.Length, patch.Width) * unitsPerMetre;
            using (list.Transform(turn * Matrix3x2.CreateTranslation((from + to) / 2)))
                list.Box(Rect.Around(default, size), new BoxStyle(color) { Radius = BoxStyle.Round });
        }
    }

    // The player's own end is always the left one.
    void PaintGoal(DrawList list, Vector2 place)
    {
        // The mapped place is compared, not the ground, so the mirroring of ToMap is what decides
        // whose goal it is.
        var side = place.X < Area.Center.X ? Theme.Ally : Theme.Enemy;
        PaintDot(list, place, 2 * ArenaPlan.GoalRadius * unitsPerMetre, side.WithAlpha(0.2f), side);
    }

    void PaintMarker(DrawList list, MapMarker marker)
    {
        var place = ToMap(marker.Position.XZ);
        // The robot's colour index wins over the marker's own icon. Without a picture the marker
        // is a dot, and an index other than AllyMarker gives the enemy's colour.
        var icon = marker.ColorIndex == RobotMarker ? "robot" : marker.Icon;
        if (icon.IsEmpty)
            PaintDot(list, place, DotSize, marker.ColorIndex == AllyMarker ? Theme.Ally : Theme.Enemy, Theme.Ink);
        else
            icon.Paint(list, Rect.Around(place, new Vector2(IconSize)));
    }

    void PaintOwnTank(DrawList list, Player me)
    {
        const float BarrelMetres = 1;

        var place = ToMap(me.Position.XZ);
        // The small dot, one metre ahead along the turret, shows where the gun points. It is
        // painted first, so that the tank's larger dot lies over it where they meet.
        PaintDot(list, ToMap((me.Position + me.turret.Forward * BarrelMetres).XZ), DotSize / 2, Color.White, Color.White);
        PaintDot(list, place, DotSize + 4, Theme.Green, Color.White);
    }
}
