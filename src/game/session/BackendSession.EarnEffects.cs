/*
 * Brings the menu's figures into line with the player's record by comparing two copies:
 * oldApplicationUser, which the menu last showed, and applicationUser, which holds the present
 * values. CheckEarnEffect covers experience and wallet, CheckEarnEffectEXP experience alone, and
 * both return before touching the shown copy when there is no menu. Starting values have to be
 * read before ServerCopy updates that copy, or the gain would be lost. ShowAllTextFlyEffect comes
 * last, after the floating texts have been created.
 */
namespace Durnax.Game.Session;

// The menu's counters trail the record. A gain runs up with an effect; a loss shows at once.
public sealed partial class BackendSession
{
    /// <summary>Brings every counter up to date. Outside the menu it waits, so that the whole gain shows on return.</summary>
    public void CheckEarnEffect()
    {
        if (Menu is not { } menu)
            return;

        var (shown, user) = (oldApplicationUser, applicationUser);
        // Copied out before ShowWallet gets the shown record, because CatchUp needs the old
        // figures as its starting points.
        var (gems, coins, keys) = (shown.gem, shown.coin, shown.boxCard);
        CatchUpExperience(menu, from: null);
        ServerCopy.ShowWallet(shown);
        CatchUp(menu.myGem_txt, gems, user.gem, CoinEffectManager.TypeOfCoin.GEM, "Gem");
        CatchUp(menu.myCoin_txt, coins, user.coin, CoinEffectManager.TypeOfCoin.COIN, "Coin");
        CatchUp(menu.myBoxCard_txt, keys, user.boxCard, CoinEffectManager.TypeOfCoin.BOXCARD, floatingIcon: null);
        SetNotifyTabTank();
        ShowKeyProgress();
        TextFlyEffectManager.instance?.ShowAllTextFlyEffect();
    }

    /// <summary>Experience alone, starting at an upgrade panel if one is open.</summary>
    public void CheckEarnEffectEXP()
    {
        if (Menu is not { } menu)
            return;

        // Find gives null when no anchor is active, and the effect then gets no starting widget,
        // just as from CheckEarnEffect.
        CatchUpExperience(menu, CoinEffectManager.upgradeSkillEXP.Find(anchor => anchor.ActiveInScene));
        TextFlyEffectManager.instance?.ShowAllTextFlyEffect();
    }

    /// <summary>Marks the garage with the number of tanks and skills that have the cards for their next step.</summary>
    public void SetNotifyTabTank()
    {
        var user = applicationUser;
        var tanks =
            KestruneUtility.GetAllTank(true).Count(tank => user.TankCards(tank.tankID) >= ApplicationUser.CardsNeeded(tank));
        // A skill without a next level is left out before its cards are compared. With 2 tanks and
        // 1 skill ready, the garage shows 3 and the two tab buttons 2 and 1.
        var skills = configGame.skillInfomations.Count(skill =>
            user.CardsNeeded(skill) is not Skill.NoNextLevel and var needed && user.SkillCards(skill.skillID) >= needed);
        Menu?.tankInfoManager.NonSetNotify();
        Menu?.tankInfoManager.SetNotify(tanks + skills);
        ChooseTankSkillButtonController.instance?.SetTankNotify(tanks);
        ChooseTankSkillButtonController.instance?.SetskillNotify(skills);
    }

    public void ShowKeyProgress() => Menu?.ShowKeyProgress();

    public void ShowUpgradedTank(MainTankType.ChildTankType tank)
    {
        Menu?.tankInfoManager.tankInfoPanel.myTank = tank;
        Menu?.LoadUserInformation();
        CheckEarnEffectEXP();
        Menu?.LoadProfileUser();
    }

    void CatchUpExperience(MainMenu menu, Widget? from)
    {
        var (before, now) = (oldApplicationUser.EXP, applicationUser.EXP);
        ServerCopy.ShowExp(oldApplicationUser);
        // Null stands for "no run-up", either because nothing was gained or because no effect
        // manager exists. Level, text and bar then show the new value at once; otherwise they
        // start at the old one and ChangeCoin takes over.
        var effects = now > before ? CoinEffectManager.Instance : null;
        var progress = LevelProgress.Of(effects == null ? now : before);
        menu.myLV_txt.Text = $"{progress.Level}";
        menu.myExp_txt.Text = $"{progress}";
        menu.expBar_img.Value = progress.Fraction;
        if (effects == null)
            return;

        effects.ChangeCoin(menu.myExp_txt, before, now, CoinEffectManager.TypeOfCoin.EXP, from);
        TextFlyEffectManager.instance?.CreateTextFlyEff(now - before, "Exp", from?.Position);
    }

    static void CatchUp(Label counter, int before, int now, CoinEffectManager.TypeOfCoin kind, string? floatingIcon)
    {
        // From 50 to 80 the label starts at 50 and the floating text gets 30. From 80 to 50, or
        // without an effect manager, it reads 50 or the new value directly.
        if (now <= before || CoinEffectManager.Instance is not { } effects)
        {
            counter.Text = now.Grouped();
            return;
        }

        counter.Text = before.Grouped();
        effects.ChangeCoin(counter, before, now, kind);
        if (floatingIcon != null)
            TextFlyEffectManager.instance?.CreateTextFlyEff(now - before, floatingIcon);
    }
}
