using Durnax.Rules;
using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.PlayerData;

/// <summary>
/// The answers that the tutorial's steps would have, which no server sees: they have the shape of the server's, so that
/// the copy's writer takes them as it takes those, and nothing of them is stored.
/// </summary>
public static class TutorialAnswers
{
    /// <summary>The tank whose cards the golden box gives and whose upgrade the tutorial shows.</summary>
    public const string FirstTank = TankIds.LawWhisper;

    const int UpgradedLevel = 2;
    const int UpgradeExp = 10;
    const int ResumedCoins = 500;
    const int ResumedCards = 10;

    /// <summary>The pretend upgrade: level 2 whatever the level was, the price taken and 10 experience given.</summary>
    public static GarageAnswer Upgrade(ApplicationUser user, Tank tank, int coins, int cards) => new(
        new(AnswerOutcome.Done),
        new PlayerWallet(user.coin - coins, null, user.EXP + UpgradeExp),
        new TankHolding(user.TankCards(tank.tankID) - cards, UpgradedLevel));

    /// <summary>
    /// Only the step outlasts a restart, so a tutorial that resumes after the golden box holds what the box gave for the
    /// upgrade: the coins and the first tank's cards, as totals.
    /// </summary>
    public static GarageAnswer Resume() => new(new(null), new PlayerWallet(ResumedCoins, null), new TankHolding(ResumedCards, null));
}
