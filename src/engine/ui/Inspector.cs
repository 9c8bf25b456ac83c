namespace Durnax.Engine.Ui;

/// <summary>A widget that the player can see, with its text or name and the part of it that shows, in screen pixels.</summary>
public readonly record struct Sighting(Widget Widget, string Text, Rect Area);

/// <summary>Reads the screen as a player does, for the tools and tests that play without hands.</summary>
public static class Inspector
{
    const float Faint = 0.05f;
    const StringComparison AnyCase = StringComparison.OrdinalIgnoreCase;

    /// <summary>The texts in sight, back to front. Those behind a popup's backdrop are left out.</summary>
    public static IEnumerable<Sighting> Texts() =>
        Widgets().Where(seen => seen.Widget is Label or InputField && seen.Text.Length > 0 && !IsCovered(seen));

    /// <summary>The controls that the pointer can reach, each with its texts or else its name.</summary>
    public static IEnumerable<Sighting> Controls() =>
        Widgets()
            .Where(seen => seen.Widget is Control && ReachablePoint(seen) != null)
            .Select(seen => seen with { Text = Describe(seen.Widget) });

    /// <summary>The texts in sight that stick out of their frames or of the screen.</summary>
    public static IEnumerable<Sighting> ClippedTexts() =>
        Texts().Where(seen => seen.Widget is Label label && (label.Layout.Overflows || LeavesTheScreen(label)));

    public static bool Shows(string text) => Texts().Any(seen => seen.Text.Contains(text, AnyCase));

    /// <summary>
    /// The pixel at which a click reaches the widget with this text or name, or none. A whole text beats a name, which
    /// beats a part of a text; among equals the one in front wins.
    /// </summary>
    public static Vector2? Locate(string textOrName)
    {
        var widgets = Widgets().Reverse().ToArray();
        return widgets.Where(seen => seen.Text.Equals(textOrName, AnyCase))
            .Concat(widgets.Where(seen => seen.Widget.Name.Equals(textOrName, AnyCase)))
            .Concat(widgets.Where(seen => seen.Text.Contains(textOrName, AnyCase)))
            .Select(ReachablePoint)
            .FirstOrDefault(point => point != null);
    }

    /// <summary>Like <see cref="Locate"/>, but scrolls to the widget first if it is out of sight in a list.</summary>
    public static Vector2? Seek(string textOrName)
    {
        var wanted = UiSystem.Current.Canvases
            .SelectMany(canvas => canvas.Tree().OfType<Widget>())
            .Where(widget => widget.ActiveInScene && widget.Above<ScrollView>() != null)
            .Where(widget => widget.Name.Equals(textOrName, AnyCase) || TextOf(widget).Equals(textOrName, AnyCase));
        var inReach = Widgets().Where(seen => ReachablePoint(seen) != null).Select(seen => seen.Widget).ToHashSet();
        if (wanted.Any(inReach.Contains))
            return Locate(textOrName);

        foreach (var widget in wanted.ToArray())
        {
            var scrolls = ScrollsAbove(widget).ToArray();
            if (inReach.Contains(scrolls[^1]))
            {
                Array.ForEach(scrolls, scroll => scroll.ScrollTo(widget));
                break;
            }
        }

        return Locate(textOrName);
    }

    /// <summary>Every widget that shows on the screen, covered or not, back to front.</summary>
    public static IEnumerable<Sighting> Widgets()
    {
        var ui = UiSystem.Current;
        var found = new List<Sighting>();
        foreach (var canvas in ui.Canvases.ToArray())
        {
            canvas.LayOut();
            Gather(canvas, new Rect(default, ui.ScreenSize), found);
        }

        return found;
    }

    static void Gather(Widget widget, Rect clip, List<Sighting> found)
    {
        if (widget.Alpha * widget.Tint.A < Faint)
            return;

        var area = Painted(widget).Intersect(clip);
        if (!area.IsEmpty)
            found.Add(new Sighting(widget, TextOf(widget), area));
        foreach (var child in widget.Shown.ToArray())
            Gather(child, widget.Clips ? area : clip, found);
    }

    // A label that its line squeezed to no room still paints its text, spilling out of the empty frame; that text is what
    // the player sees, and what must be found too small or clipped.
    static Rect Painted(Widget widget)
    {
        var frame = widget.ScreenRect;
        if (!frame.IsEmpty || widget is not Label { Text.Length: > 0 } label)
            return frame;

        var text = label.Layout.Bounds;
        var corner = new Vector2(label.Padding.Left, label.Padding.Top);
        var (one, other) = (label.ToScreen(text.Min + corner), label.ToScreen(text.Max + corner));
        return Rect.Between(Vector2.Min(one, other), Vector2.Max(one, other));
    }

    static IEnumerable<ScrollView> ScrollsAbove(Widget widget) =>
        widget.Above<ScrollView>() is { } scroll ? ScrollsAbove(scroll).Prepend(scroll) : [];

    static string TextOf(Widget widget) => widget switch
    {
        Label label when label.Color.A >= Faint => label.Layout.Text.ReplaceLineEndings(" "),
        InputField field => field.ShownText,
        _ => "",
    };

    static string Describe(Widget control)
    {
        var shown = control is ButtonCopy copy ? copy.Original : control;
        var texts = shown.Tree().OfType<Widget>().Where(part => part.ActiveInScene).Select(TextOf).Where(text => text.Length > 0);
        return string.Join(" ", texts.DefaultIfEmpty(control.Name));
    }

    /// <summary>A pixel at which a click reaches the widget, or none.</summary>
    public static Vector2? ReachablePoint(Sighting seen)
    {
        // The middle may be covered while the rest is not, as on a backdrop.
        ReadOnlySpan<Vector2> spots = [new(0.5f), new(0.1f, 0.5f), new(0.9f, 0.5f), new(0.5f, 0.1f), new(0.5f, 0.9f), new(0.02f)];

        var pointers = UiSystem.Current.Pointers;
        var listener = ListenerAbove(seen.Widget);
        foreach (var spot in spots)
        {
            var pixel = seen.Area.Min + seen.Area.Size * spot;
            var reached = ListenerAbove(pointers.Raycast(pixel));
            if (reached is ButtonCopy copy && copy.Original == listener)
                return pixel;
            if (reached != null && (reached == listener || (seen.Widget is not Control && reached.IsUnder(seen.Widget))))
                return pixel;
        }

        return null;
    }

    static SceneObject? ListenerAbove(SceneObject? node) =>
        node is null or IPointerListener || node.Find<IPointerListener>() != null ? node : ListenerAbove(node.Parent);

    /// <summary>Whether a skinned widget that is painted later lies over all of it.</summary>
    static bool IsCovered(Sighting seen)
    {
        var covers = UiSystem.Current.Pointers.RaycastAll(seen.Area.Center);
        return covers.Any(cover => cover.Skin != null
            && IsPaintedAfter(cover, seen.Widget)
            && cover.ScreenRect.Grow(1).Intersect(seen.Area).Size.LengthSquared() >= (seen.Area.Size - Vector2.One)
                .LengthSquared());
    }

    static bool IsPaintedAfter(Widget widget, Widget other)
    {
        if (widget.Canvas != other.Canvas)
            return UiSystem.Current.Canvases.Last(canvas => canvas == widget.Canvas || canvas == other.Canvas) == widget.Canvas;

        return widget.Canvas!.Tree().First(node => node == widget || node == other) == other;
    }

    static bool IsFading(Widget? widget) => widget != null && (widget.Alpha < 1 || IsFading(widget.Container));

    static bool LeavesTheScreen(Label label)
    {
        // What scrolls, fades away or follows the world is meant to come and go.
        if (label.Above<ScrollView>() != null || label.Canvas is WorldCanvas || IsFading(label))
            return false;

        var screen = new Rect(default, UiSystem.Current.ScreenSize).Grow(1);
        var inked = label.Layout.Bounds.Offset(new Vector2(label.Padding.Left, label.Padding.Top));
        return !screen.Contains(label.ToScreen(inked.Min)) || !screen.Contains(label.ToScreen(inked.Max));
    }
}
