namespace Durnax.Game.Shell;

/// <summary>A popup that <see cref="PopupNewController"/> shows by its type.</summary>
public abstract class PopupBase : View
{
    /// <summary>Shows the popup. The positions in <paramref name="param"/> are its contract with its callers.</summary>
    public virtual void OnShow(object?[] param) => Active = true;

    public virtual void OnShow(Action? callBack) => Active = true;

    public void Hide() => Active = false;

    protected virtual void OnAwake() { }

    /// <summary>Every time the popup becomes visible.</summary>
    protected virtual void Enable() { }

    protected virtual void Disable() { }

    protected sealed override void OnCreate() => OnAwake();

    protected sealed override void OnEnable() => Enable();

    protected sealed override void OnDisable() => Disable();
}
