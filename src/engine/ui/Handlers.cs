namespace Durnax.Engine.Ui;

/// <summary>What a control calls. Handlers bound by its layout stay for good; the others come and go.</summary>
public sealed class Handlers
{
    Action? bound;
    Action? added;

    public bool IsEmpty => bound == null && added == null;

    public void Bind(Action handler) => bound += handler;

    public void Add(Action? handler) => added += handler;

    public void Remove(Action? handler) => added -= handler;

    /// <summary>Removes every added handler.</summary>
    public void Clear() => added = null;

    /// <summary>Replaces every added handler with this one.</summary>
    public void Set(Action? handler) => added = handler;

    public void Invoke()
    {
        // A handler that the bound ones add is meant for the next click.
        var current = added;
        bound?.Invoke();
        current?.Invoke();
    }
}
