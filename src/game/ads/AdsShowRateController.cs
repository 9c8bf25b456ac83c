namespace Durnax.Game.Ads;

// TODO(ads): only what the menu calls is declared.
/// <summary>Decides which ads a player is offered.</summary>
public sealed class AdsShowRateController : Behaviour
{
    public bool hasShowFreeCoinInMainMenu;
    public bool hasShowRewardAtBattleEnd;

    public static AdsShowRateController? instance => Singles.Find<AdsShowRateController>();
}
