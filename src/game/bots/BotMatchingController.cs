namespace Durnax.Game.Bots;

// TODO(bots): only what the session calls is declared.
/// <summary>Scales bots to the player.</summary>
public sealed class BotMatchingController : Behaviour
{
    public static BotMatchingController? instance => Singles.Find<BotMatchingController>();

    public int PlayerSkillGroup => 0;

    public void SetNewTankPercentBonus(MainTankType.ChildTankType myTank, bool isUnlock) { }
}
