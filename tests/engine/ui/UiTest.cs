/*
 * Gives UI tests small widget builders and simulated input. A test usually calls Show, which puts
 * the widget on a canvas and steps once, then Click, Drag or Press, each of which steps the app so
 * that handlers have run when it returns.
 */
using Durnax.Engine.Ui;
using static Durnax.Engine.Ui.Layouts;

namespace Durnax.Tests.Engine.Ui;

/// <summary>A screen of one pixel to the unit, and a mouse to work it with.</summary>
public abstract class UiTest : EngineTest
{
    protected UiTest() => Device.ScreenSize = UiSystem.ReferenceSize;

    protected static Widget Box(float width, float height) => new Widget().Size(width, height);

    protected static Label Text(string text) => new() { Text = text };

    protected static Button Pad(string name, Action onClick) => new Button().Size(200, 100).Named(name).OnClick(onClick);

    /// <summary>
    /// The step lays the widget out; before it, ScreenPosition would not yet be fit to aim at.
    /// </summary>
    protected T Show<T>(T widget) where T : Widget
    {
        Stage.Add(Canvas(widget));
        app.Step();
        return widget;
    }

    protected void Click(Widget widget) => Drag(widget.ScreenPosition, widget.ScreenPosition, frames: 0);

    /// <summary>
    /// The last move lands exactly on the target, as frame / frames reaches 1. With zero frames the
    /// loop is skipped, leaving a press and release at the start point.
    /// </summary>
    protected void Drag(Vector2 from, Vector2 to, int frames = 10, int restingFrames = 0)
    {
        Input.MoveMouse(from);
        Input.Press(Key.MouseLeft);
        app.Step();
        for (var frame = 1; frame <= frames; frame++)
        {
            Input.MoveMouse(Vector2.Lerp(from, to, (float)frame / frames));
            app.Step();
        }

        app.Step(restingFrames);
        Input.Release(Key.MouseLeft);
        app.Step();
    }

    protected void Press(params Key[] chord)
    {
        Array.ForEach(chord, Input.Press);
        app.Step();
        Array.ForEach(chord, Input.Release);
        app.Step();
    }
}
