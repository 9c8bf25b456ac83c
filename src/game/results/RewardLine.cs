namespace Durnax.Game.Results;

/// <summary>One reward of a result screen: what it is, the amount, and a badge with whatever came on top.</summary>
public sealed class RewardLine(Picture icon, string nameKey, bool isSigned = false, BonusType? tankBonus = null) : View
{
    public readonly ItemGameover badge = new(tankBonus);

    Label amountTxt = null!;
    Widget spentChip = null!;

    /// <summary>What the battle cost beforehand; it is no part of what the line pays.</summary>
    public Label spentTxt { get; private set; } = null!;
    int amount;

    /// <summary>Returns the sum.</summary>
    public int Show(int count, int countBonus)
    {
        amount = count;
        amountTxt.Color = count switch { > 0 => Color.White, 0 => Theme.Muted, _ => Theme.Red };
        badge.Show(countBonus);
        return count + countBonus;
    }

    /// <summary>What the battle cost beforehand, such as its ticket, in red beside the amount; none hides it.</summary>
    public void ShowSpent(int spent)
    {
        spentTxt.Text = $"-{spent.Grouped()}";
        spentChip.Active = spent > 0;
    }

    /// <summary>Shows so much of the amount, from 0 to 1.</summary>
    public void Count(float share)
    {
        var shown = (int)MathF.Round(amount * share);
        // A zero is no gain: it carries no sign, as the lines beside it.
        amountTxt.Text = isSigned && shown > 0 ? $"+{shown.Grouped()}" : shown.Grouped();
    }

    protected override Widget Layout() =>
        Row(gap: 16,
                Icon(icon, 60),
                Label(nameKey).Left().Grow(),
                badge.Hidden(),
                spentChip = Chip(spentTxt = Label(), Look.Danger.Bottom).Named("ticketPaid").Hidden(),
                amountTxt = Label(size: 44).Outlined().Right().MinWidth(96))
            .Skinned(Skins.Row).Height(72).Pad(16, 0, 24, 0);
}
