using System.Globalization;
using Durnax.Dev.Driving;
using Durnax.Engine.Ui;
using Durnax.Game.Results;
using Durnax.Game.Session;
using Durnax.Tests.Journeys.Menu;

namespace Durnax.Tests.Journeys.Results;

/// <summary>A journey that watches what the player owns.</summary>
public abstract class ResultJourney : MenuJourney
{
    protected static Wallet WalletOf(Driver player) => player.Read(() => new Wallet(
        (int)User.Score, User.EXP, User.coin, User.gem, User.boxCard, User.CountBoxBattle(),
        User.TankCard.Values.Sum() + User.SkillCard.Values.Sum()));

    /// <summary>What a fresh start reads back.</summary>
    protected static Wallet StoredWalletOf(Driver player) =>
        WalletOf(player.Wait(1).Restart().Until(() => Singles.Find<Game.Menu.MainMenu>() is { IsReady: true }));

    /// <summary>The figures as the screen shows them, bonuses included.</summary>
    protected static Wallet LinesOf(Driver player)
    {
        var screen = player.UntilRewardsAreCounted().ResultScreen;
        var hasBox = player.Read(() =>
            BoxNames.Keys.Any(key => Inspector.Shows(Game.Localisation.LocalizationText.GetText(key))));
        return player.Read(() => new Wallet(
            Sum(screen.trophiesLine), Sum(screen.expLine), Sum(screen.coinLine), Keys: Sum(screen.treasureKeyLine),
            Boxes: hasBox ? 1 : 0));
    }

    protected static int Sum(RewardLine line) => line.Widget.Tree().OfType<Label>().Where(label => label.ActiveInScene && label != line.spentTxt)
        .Sum(label => int.TryParse(label.Text, NumberStyles.Number, CultureInfo.InvariantCulture, out var number) ? number : 0);

    /// <summary>A regular, or a guest who has come as far: with trophies to lose, and the level for every mode.</summary>
    /// <param name="withExperience">
    /// Whether the server is to pay experience outside what a match pays, as it does for the achievement steps that it
    /// granted, which the regular's record then holds.
    /// </param>
    protected Driver Launch(bool isGuest, bool withExperience = false) => !isGuest
        ? world.Launch(withExperience ? Account.Regular.WithRecord(record => record.Pay.AchievementExp = 10_000) : Account.Regular)
        : world.Launch(Account.Guest)
        .Do(() =>
        {
            (User.Score, User.EXP, BackendSession.Instance.oldApplicationUser.EXP) = (160, 300, 300);
            User.rewardedLevel = User.Level;
        });

    protected sealed record Wallet(
        int Trophies = 0, int Exp = 0, int Coins = 0, int Gems = 0, int Keys = 0, int Boxes = 0, int Cards = 0)
    {
        public static Wallet operator -(Wallet now, Wallet before) => new(
            now.Trophies - before.Trophies, now.Exp - before.Exp, now.Coins - before.Coins, now.Gems - before.Gems,
            now.Keys - before.Keys, now.Boxes - before.Boxes, now.Cards - before.Cards);
    }
}
