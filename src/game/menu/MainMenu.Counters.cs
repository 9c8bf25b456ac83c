/*
 * Copies the player's figures into the menu's header and start page, and pays out small rewards.
 * The Load and Update methods read User afresh and overwrite the widgets, so they can be repeated
 * at any time; the data-layer listeners call several of them after a change. Rewards are paid
 * through DataLayer.Current, not by writing to the header. CheckTimeFreeCoin starts the loop that
 * governs the free-coin button.
 */
using Durnax.Rules;

namespace Durnax.Game.Menu;

// The player's figures, and the small rewards of the start page.
public sealed partial class MainMenu
{
    const int DailyGiftCoins = 30;
    const int NoBonus = -1;

    /// <summary>Seconds between two offers of free coins.</summary>
    public float timeDelayAds { get; } = Rewards.FreeCoinWaitSeconds;

    /// <summary>
    /// The running watch, kept so that a restart can stop it.
    /// </summary>
    Routine? freeCoinWatch;

    public Label myScore_txt => header.trophies.Label;
    public Label myCoin_txt => header.coins.Label;
    public Label myGem_txt => header.gems.Label;
    public Label myBoxCard_txt => header.keys.Label;
    public Label myLV_txt => header.level;
    public Label myExp_txt => header.experience.Caption;
    public ProgressBar expBar_img => header.experience;
    public Image myAvatar_spr => header.avatar;

    /// <summary>
    /// With no stored time the offer is due at once. The stored time is in milliseconds and the
    /// wait in seconds, hence the factor: a wait of 60 would need a difference of at least 60000.
    /// </summary>
    bool IsFreeCoinDue => !Prefs.Has(ShopInit.FreeCoinTimeKey)
        || Session.currentMilitime - VarnTools.ParseNumber(Prefs.GetString(ShopInit.FreeCoinTimeKey), 0.0) >= timeDelayAds * 1000;

    public static void GetGif24h(Widget button)
    {
        DataLayer.Current.ChangeCoin(DailyGiftCoins, "Get gift 24h");
        button.Active = false;
        Prefs.Delete("outTime");
    }

    public void LoadUserTrophies() => header.trophies.Value = User.Score;

    public void LoadUserInformation()
    {
        header.coins.Value = User.coin;
        header.gems.Value = User.gem;
        UpdateBoxCard();
        MenuCounters.MarkGarage();
        ShowVipMark();
    }

    public void UpdateBoxCard()
    {
        header.keys.Value = User.boxCard;
        ShowKeyProgress();
    }

    /// <summary>The key box alone, for when the header's keys are still counting up.</summary>
    public void ShowKeyProgress() => startPage.treasureBoxKey.Show(User);

    public void ShowTankInfo(MainTankType.ChildTankType tank) => tankInfoManager.ChildTankType = tank;

    /// <summary>A skill that the player has just been given, in the garage's list if it is open.</summary>
    public static void ShowNewSkill(int skillId) =>
        SkillInfoController.instance?.UpdateSkillInformation(skillId, isArrange: true);

    public void LoadProfileUser()
    {
        // An empty avatar leaves the picture that is already there.
        header.playerName.Text = User.ShownName;
        if (!User.avatarSpr.IsEmpty)
            myAvatar_spr.Picture = User.avatarSpr;
    }

    public void CheckTimeFreeCoin()
    {
        // Stopping the old loop first keeps two from switching the same button.
        freeCoinWatch?.Stop();
        freeCoinWatch = Run(WatchFreeCoin());
    }

    public void PressOpenTreasureBoxFree()
    {
        // The free box opens from the stored moment on, that moment included; an earlier press
        // does nothing.
        if (User.boxFreeTime <= Session.currentMilitime)
            treasureManager.OpenBoxFree();
    }

    public void PressOKLevelUp()
    {
        levelUpController.Active = false;
        // Null means that there is no such reward, and gems and coins are checked separately, so
        // either can be paid alone.
        if (Session.TakeLevelUpGems() is { } gems)
            DataLayer.Current.ChangeGem(gems, "Level_up");
        if (Session.TakeLevelUpCoins() is { } coins)
            DataLayer.Current.ChangeCoin(coins, "Level_up");
    }

    void ShowVipMark() => GuildScreens.ShowAvatarFrame(User.frameActivated, User.vip);

    IEnumerator<Wait> WatchFreeCoin()
    {
        var button = startPage.freeCoinButton;
        while (true)
        {
            button.Active = AdsShowRateController.instance is { hasShowFreeCoinInMainMenu: true }
                && IsFreeCoinDue
                && AdvertiseController.instance?.IsRewardAdsReady() == true;
            yield return Wait.Seconds(1);
            // While the button shows, its conditions are not checked again; the loop waits for
            // something else to hide it. A hidden button is checked about once a second, so the
            // free-coin time must be stored by then or the button comes back.
            yield return Wait.Until(() => !button.Active);
        }
    }
}
