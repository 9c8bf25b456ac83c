using Durnax.Engine.Ui;

namespace Durnax.Dev.Monkeys;

public sealed partial class Monkey
{
    const int LongestPauseFrames = 45;

    static readonly IReadOnlyList<Key> Keys = Enum.GetValues<Key>();

    static readonly IReadOnlyList<string> Scribbles =
    [
        "Bonobo", "WELCOMETANKS", "123456", "0", "-1", "99999999999999999999", "   ", "ape@example.com", "a|b&c,d:e", "{0} {x",
        "<b><color=red>", "'; DROP TABLE players; --", "\"\\", "../..", "قرد", "ลิง 猿", "🐒🍌", new('W', 300),
    ];

    /// <summary>Clicks so far, by the control's path.</summary>
    readonly Dictionary<string, int> clicks = [];

    public int ControlsClicked => clicks.Count;

    Vector2 AnyPixel => player.App.Device.ScreenSize * new Vector2(dice.Range(0f, 1f), dice.Range(0f, 1f));

    void Browse(bool isHomesick)
    {
        if (isHomesick && OneIn(2))
            Tap(Key.Escape);
        else if (player.Read(() => UiSystem.Current.Focused) is not null && !OneIn(3))
            Scribble();
        else if (!isHomesick && OneIn(4))
            Fumble();
        else
            ClickControl(isHomesick);

        // Now and then the next deed comes before the screen has answered this one.
        World.Step(OneIn(5) ? 1 : dice.Range(2, LongestPauseFrames));
    }

    void Fumble()
    {
        switch (dice.Range(0, 6))
        {
            case 0:
                Tap(dice.Pick(Keys));
                break;
            case 1:
                Tap(OneIn(2) ? Key.Escape : Key.Enter);
                break;
            case 2:
                Note("scroll");
                player.Point(AnyPixel).Scroll(dice.Range(-12, 7));
                break;
            case 3:
                Note("drag");
                player.Drag(AnyPixel, AnyPixel);
                break;
            case 4 when Look() is [_, ..] controls:
                var (from, to) = (dice.Pick(controls), dice.Pick(controls));
                Note("drag", $"{from.Widget.Name} to {to.Widget.Name}");
                player.Drag(from.Area.Center, to.Area.Center);
                break;
            default:
                ClickAt(AnyPixel, "anywhere");
                break;
        }
    }

    void ClickControl(bool isHomesick)
    {
        // Quitting is no way out of a dead end, and leaving a lesson only starts it again.
        var controls = Array.FindAll(Look(), seen => !isHomesick || !IsWayBack(seen.Widget.Name));
        if (controls.Length == 0)
        {
            ClickAt(AnyPixel, "anywhere");
            return;
        }

        // Of a few, the least tried: that leads into the corners of the game.
        Click(Enumerable.Range(0, isHomesick ? 1 : 3).Select(_ => dice.Pick(controls))
            .MinBy(seen => clicks.GetValueOrDefault(seen.Widget.Path)));
    }

    bool IsWayBack(string control) => control == "exitGame" || (control == "leaveBattle" && IsInLesson);

    void Click(Sighting control)
    {
        clicks[control.Widget.Path] = clicks.GetValueOrDefault(control.Widget.Path) + 1;
        var pixel = player.Read(() => Inspector.ReachablePoint(control))!.Value;
        do
            ClickAt(pixel, $"{ScreenOf(control.Widget)}/{control.Widget.Name}");
        while (OneIn(8));
    }

    void ClickAt(Vector2 pixel, string what)
    {
        Note("click", what);
        player.Point(pixel).Down(Key.MouseLeft).Up(Key.MouseLeft);
        World.Step(2);
    }

    void Tap(Key key)
    {
        Note("key", key);
        player.Down(key).Up(key);
        World.Step(2);
    }

    void Scribble()
    {
        var text = dice.Pick(Scribbles);
        Note("type", text[..Math.Min(text.Length, 20)]);
        player.Type(text);
        if (OneIn(2))
            Tap(Key.Enter);
    }

    Sighting[] Look()
    {
        var controls = player.Read(() => Inspector.Controls().ToArray());
        // Every view on the way counts, so that a tab or a card inside a popup shows as reached too.
        Screens.UnionWith(controls.SelectMany(seen => ViewsAbove(seen.Widget).Select(view => view.GetType().Name)));
        return controls;
    }

    /// <summary>The outermost view above the widget: a page, a panel or a popup.</summary>
    static string ScreenOf(SceneObject node) => ViewsAbove(node).LastOrDefault()?.GetType().Name ?? node.Root.Name;

    static IEnumerable<View> ViewsAbove(SceneObject? node) =>
        node is null ? [] : node.Behaviours.OfType<View>().Concat(ViewsAbove(node.Parent));
}
