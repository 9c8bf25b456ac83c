/*
 * Lays out one history row: a picture, the information above its date, and a price cell of fixed
 * width. The parts are public because the row writes no texts itself; its owner fills them.
 */
namespace Durnax.Game.Shell;

/// <summary>One row of a history: what, when, and what it cost.</summary>
public sealed class HistoryItem : View
{
    public readonly Image iconUser = Icon(size: 88);
    public readonly Label txtDate = Note().Left();
    public readonly Label txtInformation = Label().Left();
    public readonly Label txtPrice = Label();
    public readonly Image iconCurrency = Icon("gem", 44);

    public int id { get; }

    protected override Widget Layout() =>
        Row(20, iconUser, Column(2, txtInformation, txtDate).Grow(), Row(8, iconCurrency, txtPrice).Width(200))
            .Skinned(Skins.Row).Pad(20, 8).MinHeight(104);
}
