namespace Durnax.Game.Shell;

/// <summary>Something that the back key closes. It registers when shown and leaves when hidden.</summary>
public interface IBack
{
    void OnBack();
}

/// <summary>
/// Gives the back key to whatever was opened last. With nothing open it does what its scene gives it, if anything: the
/// menu leads from a page back to the start page, and only there asks whether to leave the game.
/// </summary>
public sealed class BackSystemControl(Action? nothingOpen) : Behaviour
{
    /// <summary>Posted by screens that are left by their own back button.</summary>
    public enum BackEventId : byte
    {
        OnBack = 0,
    }

    readonly List<IBack> actionStacks = [];

    bool wasTyping;

    public BackSystemControl()
        : this(null)
    {
    }

    public static BackSystemControl? instance => Singles.Find<BackSystemControl>();

    public void RegisterBackSystem(IBack obj)
    {
        actionStacks.Remove(obj);
        actionStacks.Add(obj);
    }

    /// <summary>Takes the caller's own entry off, wherever it lies by now.</summary>
    public void CheckRemoveFromBackSystem(IBack obj) => actionStacks.Remove(obj);

    public void OnBackAction()
    {
        if (actionStacks is [.., var top])
            top.OnBack();
        else
            nothingOpen?.Invoke();
    }

    protected override void Build() => Singles.Claim(this);

    // The key that ends typing has done its work; the field has lost its focus by the time that we see it.
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape) && !wasTyping)
            OnBackAction();
        wasTyping = UiSystem.Current.Focused != null;
    }
}
