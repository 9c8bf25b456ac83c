using Durnax.Engine.Painting;

namespace Durnax.Engine.Ui;

/// <summary>An app's interface: it hands the pointer to the canvases, lays them out and paints them.</summary>
public sealed class UiSystem
{
    /// <summary>The size that screens are laid out for, in canvas units.</summary>
    public static readonly Vector2 ReferenceSize = new(1920, 1080);

    readonly App app = App.Current;
    readonly List<Canvas> canvases = [];
    readonly List<Widget> ticking = [];
    readonly Crowd crowd = new();
    readonly List<Widget> keptClear = [];

    public UiSystem()
    {
        Pointers = new PointerRouter(app, canvases);
        app.Every(Phase.Pointer, () =>
        {
            Focused?.ReadKeys();
            Pointers.Route();
        });
        app.Every(Phase.Layout, LayOut);
    }

    /// <summary>The player clicked a button; this is where the click sound comes from.</summary>
    public event Action<Button>? ButtonClicked;

    public static UiSystem Current => App.Current.Get<UiSystem>();

    public PointerRouter Pointers { get; }

    /// <summary>The active canvases, back to front.</summary>
    public IReadOnlyList<Canvas> Canvases => canvases;

    /// <summary>The panels that overhead canvases which give way keep off.</summary>
    public IReadOnlyList<Widget> KeptClear => keptClear;

    /// <summary>The field that takes the keys. While there is one, the game should leave them alone.</summary>
    public InputField? Focused { get; internal set; }

    /// <summary>The frame whose keys a field has taken; each frame's keys go to one field only.</summary>
    internal int KeysTakenInFrame { get; set; } = -1;

    /// <summary>
    /// Whether the screens read right to left. Their layouts then run as in a mirror, while texts, pictures and what
    /// keeps its direction stay as they are.
    /// </summary>
    public bool RightToLeft
    {
        get;
        set
        {
            if (field == value)
                return;

            field = value;
            Epoch++;
        }
    }

    /// <summary>Counts the times that every text and layout went out of date.</summary>
    internal int Epoch { get; private set; } = 1;

    internal double Now => app.Time.ExactReal;

    // A minimised window can report no size at all.
    internal Vector2 ScreenSize => Vector2.Max(app.Device.ScreenSize, Vector2.One);

    /// <summary>Has every label ask its source again, as after a change of language.</summary>
    public void RefreshTexts() => Epoch++;

    /// <summary>Paints every canvas into a list that has been begun at the size of the screen.</summary>
    public void Paint(DrawList list)
    {
        using var topDown = list.Transform(new Matrix3x2(1, 0, 0, -1, 0, ScreenSize.Y));
        keptClear.RemoveAll(widget => widget.IsDestroyed);
        crowd.Spread(canvases, keptClear, ScreenSize);
        for (var i = 0; i < canvases.Count; i++)
        {
            canvases[i].LayOut();
            canvases[i].PaintCanvas(list);
        }
    }

    internal void KeepClear(Widget widget)
    {
        // A game without a window never paints, so the list is also tidied here.
        keptClear.RemoveAll(kept => kept.IsDestroyed);
        if (!keptClear.Contains(widget))
            keptClear.Add(widget);
    }

    internal void AnnounceClick(Button button) => ButtonClicked?.Invoke(button);

    internal void Enlist(Canvas canvas)
    {
        canvases.Remove(canvas);
        if (canvas.ActiveInScene)
            canvases.Insert(canvases.FindLastIndex(other => other.Order <= canvas.Order) + 1, canvas);
    }

    internal void StartTicking(Widget widget)
    {
        if (!widget.IsTicking)
            ticking.Add(widget);
        widget.IsTicking = true;
    }

    void LayOut()
    {
        for (var i = ticking.Count - 1; i >= 0; i--)
        {
            var widget = ticking[i];
            if (Ticks(widget))
                continue;

            widget.IsTicking = false;
            ticking.RemoveAt(i);
        }

        for (var i = 0; i < canvases.Count; i++)
            canvases[i].LayOut();
    }

    bool Ticks(Widget widget)
    {
        try
        {
            return widget.RunTick();
        }
        catch (Exception exception)
        {
            app.Log.Error($"{widget.Path} failed", exception);
            return widget.ActiveInScene;
        }
    }
}
