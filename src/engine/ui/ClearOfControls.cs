namespace Durnax.Engine.Ui;

/// <summary>
/// Keeps a notice off what it reports on: it moves up or down from its place to the nearest spot on the screen where it
/// covers no control that the player can reach and no panel that is kept clear.
/// </summary>
public sealed class ClearOfControls : Behaviour
{
    const float Step = 24;
    const int MostSteps = 40;

    ScreenLooks looks;

    protected override void OnEnable()
    {
        looks.Again();
        if (Object is Widget notice)
            notice.Offset = default;
    }

    protected override void OnLateFrame()
    {
        if (!looks.IsDue() || Object is not Widget { Container: { } container } notice)
            return;

        var controls = Controls(notice);

        // Better over a text than over a control, and better over neither.
        var shift = FreePlace(notice, container, [.. controls, .. Texts(notice)]) ?? FreePlace(notice, container, controls);
        if (shift is { } free)
            notice.Offset = notice.Offset with { Y = free };
    }

    static float? FreePlace(Widget notice, Widget container, List<Rect> obstacles)
    {
        var screen = new Rect(default, UiSystem.Current.ScreenSize);
        var home = notice.ScreenRect.Offset(container.ToScreen(default) - container.ToScreen(new Vector2(0, notice.Offset.Y)));
        for (var step = 0; step <= 2 * MostSteps; step++)
        {
            var wanted = (step + 1) / 2 * Step * (step % 2 == 1 ? 1 : -1);
            var rect = home.Offset(container.ToScreen(new Vector2(0, wanted)) - container.ToScreen(default));
            if (rect.Y >= screen.Y && rect.Max.Y <= screen.Max.Y && !obstacles.Exists(rect.Overlaps))
                return wanted;
        }

        return null;
    }

    /// <summary>What the player aims at, what is kept clear, and the panels of the canvases in front, which would hide it.</summary>
    static List<Rect> Controls(Widget notice)
    {
        var ui = UiSystem.Current;
        var largest = ui.ScreenSize.X * ui.ScreenSize.Y / 4;
        var obstacles = Inspector.Controls()
            .Where(seen => !seen.Widget.IsUnder(notice) && seen.Area.Width * seen.Area.Height < largest)
            .Select(seen => seen.Area)
            .ToList();
        foreach (var panel in ui.KeptClear)
        {
            if (panel.ActiveInScene && panel.Canvas is not (null or WorldCanvas) && !panel.IsUnder(notice))
                obstacles.Add(panel.ScreenRect);
        }

        // Widgets come back to front: the panels after the notice are painted over it.
        var sighted = Inspector.Widgets().ToList();
        var at = sighted.FindIndex(seen => seen.Widget == notice);
        if (at >= 0)
        {
            obstacles.AddRange(sighted.Skip(at + 1)
                .Where(seen => seen.Widget.Skin != null && !seen.Widget.IsUnder(notice) && seen.Area.Width * seen.Area.Height < largest)
                .Select(seen => seen.Area));
        }

        return obstacles;
    }

    static List<Rect> Texts(Widget notice) =>
        [.. Inspector.Texts().Where(seen => !seen.Widget.IsUnder(notice)).Select(seen => seen.Area)];
}
