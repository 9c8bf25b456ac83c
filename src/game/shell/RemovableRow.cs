namespace Durnax.Game.Shell;

/// <summary>A list row that shows one value; setting it to null removes the row.</summary>
public abstract class RemovableRow<T> : View
    where T : class
{
    protected T? Value
    {
        get;
        set
        {
            field = value;
            if (value is null)
                Object.DestroyNow();
            else
                Show(value);
        }
    }

    protected abstract void Show(T value);
}
