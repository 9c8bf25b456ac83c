/*
 * Judges visibility by how many corners of a widget's screen rectangle lie inside the rectangle of
 * the screen.
 */
namespace Durnax.Game.Config;

/// <summary>Tells how much of a widget lies on the screen.</summary>
public static class UtilityExtension
{
    const int Corners = 4;

    public static int CountCornersVisibleFrom(this Widget element)
    {
        var (area, screen) = (element.ScreenRect, new Rect(Vector2.Zero, Device.ScreenSize));
        // On a 100 by 100 screen, an area from (90, 10) to (120, 40) has only its two left corners
        // inside, which gives 2.
        Vector2[] corners = [area.Min, new(area.Max.X, area.Y), new(area.X, area.Max.Y), area.Max];
        return corners.Count(screen.Contains);
    }

    public static bool IsFullyVisibleFrom(this Widget element) => element.CountCornersVisibleFrom() == Corners;

    public static bool IsVisibleFrom(this Widget element) => element.CountCornersVisibleFrom() > 0;
}
