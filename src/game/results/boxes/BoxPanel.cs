namespace Durnax.Game.Results;

/// <summary>A popup about one kind of box: its picture, what it may hold, and below that whatever can be done with it.</summary>
public abstract class BoxPanel : View
{
    readonly RangeRow coinRec_txt = new("coin", "coin");
    readonly RangeRow gemRec_txt = new("gem", "gem");
    readonly RangeRow skinCardRec_txt = new("card", "tankCard");
    readonly RangeRow skillCardRec_txt = new("skill-card", "skillCard");
    Label nameBox_txt = null!;
    Image boxImg = null!;

    protected static ApplicationUser User => ApplicationUser.Current;
    protected static TreasureManager BoxScreen => TreasureManager.instance!;

    public void Hide() => Active = false;

    protected abstract IEnumerable<Widget> Offer();

    /// <summary>Opens the popup. A box that the table lacks shows as an empty one.</summary>
    /// <param name="title">The text key of the popup's title, where the box goes by another name than its kind's.</param>
    protected BoxInfo.BoxData ShowBox(int boxId, string? title = null)
    {
        var box = BoxOpenings.Tables.Find(boxId) ?? new() { id = boxId, gemPrice = BoxInfo.GEM_PRICE_DEFAULT };
        nameBox_txt.Key = title ?? BoxNames.Keys[boxId];
        boxImg.Picture = ConfigGame.Current.treasureFrameLst[boxId];
        coinRec_txt.Show(box.coin);
        gemRec_txt.Show(box.gem);
        skinCardRec_txt.Show(box.tankCard);
        skillCardRec_txt.Show(box.skillCard);
        Active = true;
        return box;
    }

    protected sealed override Widget Layout() =>
        Dialog(nameBox_txt = Label(), width: 1160,
                Column(gap: 24, [
                    Row(gap: 32,
                        Layers(Rays(Theme.Blue.WithAlpha(0.35f), 480), boxImg = Icon(size: 340).Bobbing()).Size(400, 360),
                        Column(gap: 8, Note("boxMayHold"), coinRec_txt, gemRec_txt, skinCardRec_txt, skillCardRec_txt).Grow()),
                    .. Offer()]),
                onClose: Hide)
            .OnBackKey(Hide);

    /// <summary>From how little to how much of one thing.</summary>
    sealed class RangeRow(Picture icon, string nameKey) : View
    {
        readonly Label amount = Label(size: 36).Outlined();

        public void Show(BoxInfo.BoxData.MinMax range)
        {
            Active = range.min + range.max > 0;
            amount.Text = $"{range.min.Grouped()} - {range.max.Grouped()}";
        }

        protected override Widget Layout() => Entry(nameKey, amount, icon).Skinned(Skins.Row).Height(72).Pad(20, 0);
    }
}
