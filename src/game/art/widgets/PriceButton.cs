namespace Durnax.Game.Art;

/// <summary>A button that shows what it costs.</summary>
public sealed class PriceButton(AmountLabel price) : Button
{
    public AmountLabel Price => price;
}
