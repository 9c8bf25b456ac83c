namespace Durnax.Game.Match.Tank;

// TODO(weapons): only what the rest of the tank calls is declared.
public sealed partial class Player
{
    public void SetArrowToColorRed() { }

    public void SetArrowRangeToDefault() { }

    /// <summary>Every frame: a shown indicator of a loaded gun that does not charge is red until the next shot is due.</summary>
    void ColorAimIndicator() { }
}
