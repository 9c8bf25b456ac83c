namespace Durnax.Game.Menu;

/// <summary>
/// The header's counters trail the player's record through its shown copy. A gain runs up with an effect; a loss shows
/// at once. Outside the menu they wait, so that the whole gain shows on return.
/// </summary>
public static class MenuCounters
{
    static MainMenu? Menu => MainMenu.instance;

    /// <summary>Brings every counter up to date.</summary>
    public static void CatchUp()
    {
        if (Menu is not { } menu)
            return;

        var (shown, user) = (ApplicationUser.Shown, ApplicationUser.Current);
        var (gems, coins, keys) = (shown.gem, shown.coin, shown.boxCard);
        CatchUpExperience(menu, from: null);
        ServerCopy.ShowWallet(shown);
        CatchUp(menu.myGem_txt, gems, user.gem, CoinEffectManager.TypeOfCoin.GEM, "Gem");
        CatchUp(menu.myCoin_txt, coins, user.coin, CoinEffectManager.TypeOfCoin.COIN, "Coin");
        CatchUp(menu.myBoxCard_txt, keys, user.boxCard, CoinEffectManager.TypeOfCoin.BOXCARD, floatingIcon: null);
        MarkGarage();
        ShowKeyProgress();
        TextFlyEffectManager.instance?.ShowAllTextFlyEffect();
    }

    /// <summary>Experience alone, starting at an upgrade panel if one is open.</summary>
    public static void CatchUpExperience()
    {
        if (Menu is not { } menu)
            return;

        CatchUpExperience(menu, UpgradeButtons(menu).Find(anchor => anchor.ActiveInScene));
        TextFlyEffectManager.instance?.ShowAllTextFlyEffect();
    }

    /// <summary>Marks the garage with the number of tanks and skills that have the cards for their next step.</summary>
    public static void MarkGarage()
    {
        var user = ApplicationUser.Current;
        var tanks =
            KestruneUtility.GetAllTank(true).Count(tank => user.TankCards(tank.tankID) >= ApplicationUser.CardsNeeded(tank));
        var skills = ConfigGame.Current.skillInformations.Count(skill =>
            user.CardsNeeded(skill) is not Skill.NoNextLevel and var needed && user.SkillCards(skill.skillID) >= needed);
        Menu?.tankInfoManager.NonSetNotify();
        Menu?.tankInfoManager.SetNotify(tanks + skills);
        ChooseTankSkillButtonController.instance?.SetTankNotify(tanks);
        ChooseTankSkillButtonController.instance?.SetskillNotify(skills);
    }

    public static void ShowKeyProgress() => Menu?.ShowKeyProgress();

    public static void ShowUpgradedTank(MainTankType.ChildTankType tank)
    {
        Menu?.tankInfoManager.tankInfoPanel.myTank = tank;
        Menu?.LoadUserInformation();
        CatchUpExperience();
        Menu?.LoadProfileUser();
    }

    /// <summary>Where the experience of an upgrade starts from.</summary>
    static List<Widget> UpgradeButtons(MainMenu menu) => [menu.tankInfoManager.btnUpgrade, menu.skillDetailPanel.upgradeBtn];

    static void CatchUpExperience(MainMenu menu, Widget? from)
    {
        var (shown, user) = (ApplicationUser.Shown, ApplicationUser.Current);
        var (before, now) = (shown.EXP, user.EXP);
        ServerCopy.ShowExp(shown);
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
