namespace Durnax.Game.Tutorial;

/// <summary>Darkens the screen but for one button, and points at it. While that button is out of sight it bars nothing.</summary>
public sealed class Spotlight : View
{
    public const float Darkness = 183 / 255f;

    readonly HandPointer handClickTrs = new();

    Widget shade = null!;
    Widget stage = null!;
    ButtonCopy? copy;

    public bool IsLit => copy is not null;

    /// <summary>Whether the rest of the screen is darkened; it takes no click either way.</summary>
    public bool Darkens { set => shade.Alpha = value ? 1 : 0; }

    /// <summary>Whether a hand points at the button as well.</summary>
    public bool Points { get; set; } = true;

    /// <summary>
    /// A click does what the button does, unless it is only borrowed for its looks, and then <paramref name="next"/>.
    /// </summary>
    public void Highlight(Button target, Action next, bool isBorrowed = false)
    {
        copy = new ButtonCopy(target, clicksOriginal: !isBorrowed).OnClick(Clear).OnClick(next);
        stage.Replace(copy);
        if (Points)
            handClickTrs.PointAt(copy);
    }

    public IEnumerator<Wait> HaveClicked(Button target, bool isBorrowed = false)
    {
        var isClicked = false;
        Highlight(target, () => isClicked = true, isBorrowed);
        yield return Wait.Until(() => isClicked);
    }

    public void Clear()
    {
        copy = null;
        handClickTrs.Hide();
        shade.Active = stage.Active = false;
    }

    protected override Widget Layout() => Layers(shade = Scrim(darkness: Darkness).Hidden(), stage = Layers(), handClickTrs);

    protected override void OnLateFrame() => shade.Active = stage.Active = copy is { Original.ActiveInScene: true };
}
