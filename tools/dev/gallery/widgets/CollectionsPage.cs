/*
 * Compares a grid that builds all its cards at once with a Recycler that gets a row factory, a
 * count and a function to fill a row by index. Beside them stands the note for a list with no
 * entries. The data is made up from the index, so the page looks the same each time.
 */
using Durnax.Engine.Ui;
using Durnax.Game.Art;
using Durnax.Game.Config;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Dev.Gallery;

/// <summary>Cards in a grid, a list of a thousand rows and an empty one.</summary>
public sealed class CollectionsPage() : GalleryPage("collections")
{
    const int Players = 1000;

    public override void Build() => Stage.Add(Canvas(
        Page(Literal("Collections"), onBack: null,
            Row(gap: 24,
                Scroll(Grid(columns: 4, gap: 20, Enumerable.Range(0, 20).Select(Skill))).Grow(1.2f),
                Panel(
                    Recycler(() => new PlayerRow(), (row, index) => row.Show(index)).Do(it => it.Count = Players).Grow(),
                    Well(EmptyNote(null, "friends").Saying("No requests yet"))).Grow()))));

    /// <summary>
    /// The index picks the variations: pictures repeat after ten cards and types after four, card 1
    /// starts selected, 2 has a sticker and 6 is locked. The bar counts up to 12, so it is full at
    /// index 12 and gets more than its maximum after that.
    /// </summary>
    static ItemCard Skill(int index) =>
        ItemCard($"skills/{index % 10}", (TypeTankAndSkill)(index % 4), footer: Bar(height: 34).Do(it => it.Show(index, 12)))
            .Saying($"Skill {index + 1}")
            .Holding(index == 2 ? Sticker(Literal("NEW")) : null)
            .Do(card => (card.Locked, card.Selected) = (index == 6, index == 1))
            .Do(card => card.OnClick(() => card.Selected = !card.Selected));

    sealed class PlayerRow : View
    {
        const int OwnIndex = 2;

        /// <summary>
        /// Layout fills these fields, so it has to run before Show.
        /// </summary>
        Label rank = null!;
        Image portrait = null!;
        Label name = null!;
        AmountLabel trophies = null!;

        /// <summary>
        /// A row may be reused for another index, so Show sets everything that depends on it,
        /// including the ordinary skin; otherwise the highlight of the own row would stick.
        /// </summary>
        public void Show(int index)
        {
            rank.Text = $"{index + 1}";
            portrait.Picture = $"avatars/{index % 12}";
            name.Text = $"Commander {index + 1}";
            // Falls with the rank, from 5 × 1000 = 5000 at the top to 5 in the last row.
            trophies.Value = 5 * (Players - index);
            Widget.Skin = index == OwnIndex ? Skins.RowSelected : Skins.Row;
        }

        protected override Widget Layout() =>
            ListRow(NumberPlate(rank = Label()), portrait = Portrait(size: 80), name = Label().Left().Grow(),
                trophies = Amount("trophy"));
    }
}
