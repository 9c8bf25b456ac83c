namespace Durnax.Game.Shell;

/// <summary>Takes the back key while its object shows: it hides the object, unless it is given something else to do.</summary>
public sealed class CheckQuitOrEscape(Action? onBack = null) : Behaviour, IBack
{
    public void OnBack()
    {
        if (onBack is null)
            Active = false;
        else
            onBack();
    }

    protected override void OnEnable() => BackSystemControl.instance?.RegisterBackSystem(this);

    protected override void OnDisable() => BackSystemControl.instance?.CheckRemoveFromBackSystem(this);
}

/// <summary>The back key, as a layout says it.</summary>
public static class BackKey
{
    /// <summary>While the widget shows, the back key hides it or does <paramref name="action"/>.</summary>
    public static T OnBackKey<T>(this T widget, Action? action = null) where T : Widget =>
        widget.Carrying(new CheckQuitOrEscape(action));
}
