/*
 * Lays out a collection page for its subclasses: they pass their cards to Over and supply Count,
 * and ShowCount needs the label that Over creates.
 */
using Durnax.Engine.Text;

namespace Durnax.Game.Garage;

/// <summary>A page of cards under a title and a count of those that are owned.</summary>
public abstract class CollectionPage(string titleKey, string counterKey, Picture icon) : GarageView
{
    public const int Columns = 5;

    Label counter = null!;

    protected abstract (int Owned, int Total) Count { get; }

    public void ShowCount()
    {
        // Count is read now, but the caption's text only when Source runs, so call this again
        // whenever ownership changes.
        var count = RichText.Colored($"{Count.Owned}/{Count.Total}", Theme.Orange);
        counter.Source = () => $"{LocalizationText.GetText(counterKey)}: {count}";
    }

    protected Widget Over(Widget cards) =>
        Column(gap: 8,
            Row(
                Icon(icon, 72),
                Title(titleKey).Left().Grow(),
                Layers(counter = Label()).Skinned(Skins.Pill).Pad(32, 10).Hug())
                .Pad(16, 0),
            cards.Grow());
}
