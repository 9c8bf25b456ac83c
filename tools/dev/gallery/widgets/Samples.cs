using Durnax.Engine.Ui;

namespace Durnax.Dev.Gallery;

/// <summary>Sample texts, which have no place in the game's text table.</summary>
static class Samples
{
    public static T Saying<T>(this T widget, string text) where T : Widget => widget.Do(it => it.First<Label>().Text = text);
}
