namespace Durnax.Game.Menu;

/// <summary>One row of a history: who, when, what and how much.</summary>
public sealed class HistoryItem : View
{
    public readonly Image iconUser = Portrait(size: 72);
    public readonly Label txtDate = Note().Left();
    public readonly Label txtInfomation = Label().Plain().Left();
    public readonly Label txtQuality = Label().Outlined();
    public readonly Image iconQuality = Icon(size: 48);

    public int id { get; }

    protected override Widget Layout() =>
        ListRow(iconUser, Column(gap: 0, txtInfomation, txtDate).Grow(), iconQuality, txtQuality);
}
