namespace Durnax.Game.Session;

/// <summary>A popup of the shop's that presents the premium edition's welcome gift, over which the edition offers it.</summary>
public abstract class PremiumGiftPopup : View
{
    /// <summary>The player has gone to look at the gift.</summary>
    public bool IsActivated { get; protected set; }

    /// <summary>Shows the gift, which the record already holds by then.</summary>
    public abstract void Initialization(SpecialVersionController.PremiumGiftInfo gift);
}
