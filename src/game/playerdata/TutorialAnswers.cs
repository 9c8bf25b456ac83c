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
    public static ScriptData Upgrade(ApplicationUser user, Tank tank, int coins, int cards) =>
        new ScriptData { ["lv"] = UpgradedLevel }
            .With(new PlayerWallet(user.coin - coins, null, user.EXP + UpgradeExp))
            .With(new() { ["tankCardChild"] = user.TankCards(tank.tankID) - cards });

    /// <summary>
    /// Only the step outlasts a restart, so a tutorial that resumes after the golden box holds what the box gave for the
    /// upgrade: the coins and the first tank's cards, as totals.
    /// </summary>
    public static ScriptData Resume() =>
        new PlayerWallet(ResumedCoins, null).ToScriptData().With(new() { ["tankCardChild"] = ResumedCards });
}
