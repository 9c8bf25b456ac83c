namespace Durnax.Game.Config;

/// <summary>A row of a <see cref="PoolScrollView"/>, which shows one entry after another as the list moves.</summary>
public abstract class ListItemBase : View
{
    public Action<ListItemBase>? onSelected { get; private set; }

    /// <summary>The entry that the row shows now.</summary>
    public int Index { get; set; }

    /// <summary>Whom the row tells when it is chosen; its list.</summary>
    public void WhenSelected(Action<ListItemBase> choose) => onSelected = choose;

    /// <summary>For the row's own button to call.</summary>
    public void Selected(bool clear = false)
    {
        onSelected?.Invoke(this);
        if (clear)
            onSelected = null;
    }
}
