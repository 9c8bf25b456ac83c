namespace Durnax.Game.Tutorial;

public sealed partial class TutorialGameController
{
    const int LentTankLevel = 15;
    const int LentDamageBonusLevel = 10;
    const float BattleSeconds = 130;
    const float ReminderSeconds = 15;

    /// <summary>The game time after which the hand reminds the player to fight. A shot puts it off, too.</summary>
    /// <summary>The reminder waits this long after a shot that is more than a plain one.</summary>
    const float SpecialShotReminderSeconds = 5;

    float timerNotifyUseSkill;

    /// <summary>The lessons' targets were no opponents, so the battle starts at nil all.</summary>
    static void ClearScores()
    {
        foreach (TankBase tank in Hub.allPlayers)
            (tank.scoreItem.Destroyed, tank.scoreItem.Bedestroyed, tank.scoreItem.Strike) = (0, 0, 0);

        if (Net.IsMaster && Net.Room is { } room)
        {
            room.Set(RoomKeys.TeamScore0, (short)0);
            room.Set(RoomKeys.TeamScore1, (short)0);
        }

        Hub.ScoreMG.OnChangeScoreItem();
    }

    /// <summary>The shoot stick, or one time in three the first skill that is ready.</summary>
    static Widget ChooseReminder() =>
        Array.Find(Ui.skillButtons, button => button.isAvailable) is { } skill && Rng.Range(0, 3) == 0
            ? skill : Ui.shootStick.Area;

    /// <summary>Ends the lessons. From here on the battle counts as passed, whether or not the player stays.</summary>
    IEnumerator<Wait> IEStepEnd()
    {
        yield return Wait.Frame;

        (step, offered) = (BattleStep, Controls.All);
        DataLayer.Current.ChangeTutorial(0);

        Tank.LendStrength(LentTankLevel, ConfigGame.Current.BonusDamageForOneLevel[LentDamageBonusLevel]);
        Tank.Release();
        Tank.Enabled = Tank.myHud_cs.Active = true;
        Tank.camFollow?.ResetFollowSpeed();
        Tank.MoveCameraToPlayerWhenSpawn();
        lastPoint = Tank.Position;

        ShowControls();
        foreach (var button in Ui.skillButtons)
        {
            button.SetCooldown(SkillCooldown);
            button.ActiveBtn();
        }

        foreach (var bot in Hub.listSmartBot)
            bot.Get<CoreBrain>().Enabled = bot.myHud_cs.Active = true;

        ClearScores();
        Hub.timeManager.TimeEndGame = Net.Time + BattleSeconds;
        ShowMatch(true);
        Hub.overlay.StoneProgress.ShowReady();
        Hub.timeManager.ConfigLateBattle();
        Ui.PlayStartAnimation();
        Analytics.isStartCountDmg = true;
    }

    void PutOffReminder(object? _) => timerNotifyUseSkill = Time.Now + SpecialShotReminderSeconds;

    IEnumerator<Wait> IENotifyUseSkill()
    {
        timerNotifyUseSkill = Time.Now + ReminderSeconds;
        while (!Hub.IsGameOver)
        {
            if (Time.Now <= timerNotifyUseSkill)
                hints.hand.Hide();
            else if (!hints.hand.Active)
                hints.hand.PointAt(ChooseReminder());

            if (Tank.isActiveSkill || Tank.isPressSkill2)
                timerNotifyUseSkill = Time.Now + ReminderSeconds;

            CountDistanceMove(ref Analytics.tutTotalDistanceMove);
            yield return Wait.Frame;
        }

        hints.hand.Hide();
    }
}
