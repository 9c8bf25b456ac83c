namespace Durnax.Game.Art;

/// <summary>A strip of tabs of which one is selected. It can switch pages by itself.</summary>
public sealed class TabBar : Line
{
    IReadOnlyList<Widget> pages = [];

    public TabBar(IEnumerable<TabButton> tabs) : base(Axis.Horizontal)
    {
        Buttons = [.. tabs];
        this.Skinned(Skins.Well).Pad(8).Gap = 8;
        foreach (var (index, tab) in Buttons.Index())
            Append(tab.Grow().OnClick(() => Select(index)));
        Selected = 0;
    }

    /// <summary>The player, or <see cref="Select"/>, chose a tab.</summary>
    public event Action<int>? Changed;

    public IReadOnlyList<TabButton> Buttons { get; }

    /// <summary>Setting it tells nobody.</summary>
    public int Selected
    {
        get;
        set
        {
            field = value;
            foreach (var (index, tab) in Buttons.Index())
                tab.Selected = index == value;
            foreach (var (index, page) in pages.Index())
                page.Active = index == value;
        }
    }

    public void Select(int index)
    {
        Selected = index;
        Changed?.Invoke(index);
    }

    public TabBar OnSelect(Action<int> handler)
    {
        Changed += handler;
        return this;
    }

    /// <summary>A column of this strip over its pages, one for each tab.</summary>
    public Line Over(params IEnumerable<Widget> tabPages)
    {
        pages = [.. tabPages];
        Selected = Selected;
        return Column(this, Layers(pages).Grow());
    }
}
