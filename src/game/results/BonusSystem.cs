namespace Durnax.Game.Results;

// TODO(results): only what the session calls is declared.
/// <summary>The battle bonuses that wait on tanks.</summary>
public sealed class BonusSystem : Behaviour
{
    public static BonusSystem? instance => Singles.Find<BonusSystem>();

    public void SetTankBonus(bool hasBonus) { }
    public BonusItem? GetBonusItem(string tankId) => null;
    public void SetBonusToBattle() { }
    public void CheckBonusWhenBackFromBattle() { }
}
