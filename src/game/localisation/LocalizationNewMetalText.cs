namespace Durnax.Game.Localisation;

/// <summary>Writes the three result words into the first three children of a result medal.</summary>
public sealed class LocalizationNewMetalText : Behaviour
{
    static readonly string[] Keys = ["victory", "draw", "lose"];

    protected override void OnEnable()
    {
        foreach (var (child, key) in Object.Children.Zip(Keys))
            (child as Label)?.Text = LocalizationText.GetText(key);
    }
}
