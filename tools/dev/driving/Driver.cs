using Durnax.Desktop;
using Durnax.Engine.Ui;
using Durnax.Services.Rooms;

namespace Durnax.Dev.Driving;

/// <summary>
/// One player's eyes and hands. It sees what is on the screen and acts only through mouse and keys, so it can do
/// just what a player can. All games of its world play on while it waits.
/// </summary>
public sealed partial class Driver
{
    /// <summary>Game seconds that a screen may take to offer something.</summary>
    public const float Patience = 15;

    // Reading the screen costs far more than playing a frame.
    const int FramesPerLook = 4;

    // As faint as the inspector lets a text be and still count it as seen.
    const float Faint = 0.05f;

    static readonly AsyncLocal<Driver?> acting = new();

    AppOptions options;

    internal Driver(World world, AppOptions options)
    {
        World = world;
        this.options = options;
        App = CreateApp();
    }

    /// <summary>The driver whose game a test reaches into, for a fixture that must reach the other games of its world.</summary>
    public static Driver? Acting => acting.Value;

    public World World { get; }
    public App App { get; private set; }
    public bool IsRunning => !App.HasQuit;
    public string Scene => App.Stage.SceneName;

    /// <summary>The texts in sight, back to front.</summary>
    public IReadOnlyList<string> Texts => Read(() => Inspector.Texts().Select(seen => seen.Text).ToArray());

    /// <summary>What can be clicked, each as its texts and its name.</summary>
    public IReadOnlyList<string> Controls => Read(() => Inspector.Controls()
        .Select(seen => seen.Text == seen.Widget.Name ? seen.Text : $"{seen.Text} ({seen.Widget.Name})")
        .ToArray());

    public string Screen => $"scene: {Scene}\ntexts: {string.Join(" | ", Texts)}\nbuttons: {string.Join(" | ", Controls)}";

    public bool Sees(string text) => Read(() => Inspector.Shows(text));

    public bool CanClick(string textOrName) => Read(() => Inspector.Locate(textOrName)) is not null;

    /// <summary>Looks into the game's own state.</summary>
    public T Read<T>(Func<T> read)
    {
        var before = acting.Value;
        using var scope = App.Enter();
        try
        {
            acting.Value = this;
            return read();
        }
        finally
        {
            acting.Value = before;
        }
    }

    /// <summary>Reaches into the game, to arrange what a player could only wait for.</summary>
    public Driver Do(Action action) => Read(() =>
    {
        action();
        return this;
    });

    public Driver Wait(float seconds)
    {
        World.Wait(seconds);
        return this;
    }

    /// <summary>Waits until the text shows, or something of that name can be clicked.</summary>
    public Driver Until(string textOrName, float seconds = Patience) =>
        Until(() => Inspector.Shows(textOrName) || Inspector.Locate(textOrName) is not null, $"'{textOrName}' shows", seconds);

    public Driver UntilGone(string text, float seconds = Patience) =>
        Until(() => !Inspector.Shows(text), $"'{text}' is gone", seconds);

    /// <summary>Waits for a condition, which is asked with this game entered.</summary>
    public Driver Until(Func<bool> condition, string what = "the condition holds", float seconds = Patience)
    {
        for (var frames = 0; !Read(condition); frames += FramesPerLook)
        {
            if (frames > seconds * Clock.FramesPerSecond)
                throw new DriverException($"Waited {seconds} s in vain until {what}.\n{Screen}");
            World.Step(FramesPerLook);
        }

        return this;
    }

    /// <summary>Closes the window.</summary>
    public Driver Quit()
    {
        App.Dispose();
        return this;
    }

    /// <summary>Closes the window and starts the game anew on the same profile.</summary>
    public Driver Restart()
    {
        Quit();
        options = options with { Seed = App.Rng.Range(0, int.MaxValue) };
        App = CreateApp();
        return this;
    }

    /// <summary>What a careful tester would object to on this screen.</summary>
    public IReadOnlyList<string> Blemishes() => Read(() => Inspector.ClippedTexts()
        .Select(seen => $"Clipped text \"{seen.Text}\" in {seen.Widget.Path}")
        .Concat(PicturesWithoutRoom().Select(image => $"No room for the picture '{image.Picture.Name ?? "of a model"}' in {image.Path}"))
        .Concat(App.Get<Engine.Text.Typesetter>().MissingGlyphs.Select(glyph => $"No glyph for '{glyph}'"))
        .Concat(EnglishLeftIn())
        .Concat(StrandedLastLines())
        .Concat(SplitWords())
        .Concat(SplitFigures())
        .Concat(SplitTerms())
        .Concat(FiguresOutOfForm())
        .Concat(RawMarkers())
        .Concat(ShrunkTexts())
        .Concat(TextsUnderEdges())
        .Concat(TextsUnderLayers())
        .Concat(AcrossBorders())
        .Concat(LeftToRightInArabic())
        .ToArray());

    /// <summary>Pictures in sight that the layout gave no width or height: a blank where the player expects one.</summary>
    static IEnumerable<Image> PicturesWithoutRoom() =>
        UiSystem.Current.Canvases
            .SelectMany(canvas => canvas.Tree().OfType<Image>())
            .Where(image => image.ActiveInScene && !image.Picture.IsEmpty && IsVisible(image))
            .Where(image => image.Frame.Width < 1 || image.Frame.Height < 1);

    static bool IsVisible(Widget? widget) =>
        widget is null || (widget.Alpha * widget.Tint.A >= Faint && IsVisible(widget.Container));

    internal void PlayFrame()
    {
        if (App.WantsToQuit)
            Quit();
        if (IsRunning)
            App.Step();
    }

    App CreateApp()
    {
        var app = Composition.Create(options, World.Line);
        app.Get<RoomClient>().SimulatedDelay = World.Options.RoomDelay;
        return app;
    }
}
