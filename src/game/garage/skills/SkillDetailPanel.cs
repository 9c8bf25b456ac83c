/*
 * Shows one skill in a reused dialog and offers at most one action on it. Open picks the path: an
 * owned skill goes to PressUpgradeFromListSkill, another to PressWatchUnlockSkill, which offers an
 * unlock by cards or a purchase for gems. On either path SetBasicStat runs first and resets what
 * the last skill left behind, then the figures are written, and then Offer turns on one button
 * with its action. The actions send their requests through DataLayer.
 */
using static Durnax.Game.Localisation.LocalizationText;

namespace Durnax.Game.Garage;

/// <summary>One skill up close, with the button that upgrades it, unlocks it with cards, or buys it for gems.</summary>
public sealed partial class SkillDetailPanel : GarageView
{
    public static SkillDetailPanel? instance => Singles.Find<SkillDetailPanel>();

    static string NotApplicable => LocalizationText.GetText("notApplicable");

    // A skill's times in seconds, as its panel writes them: "2.50sec" in English.
    const string Seconds = "secondsShort";
    const float IdleAlpha = 0.4f;

    /// <summary>The shop opened the panel, and redraws its list when it closes.</summary>
    public bool isOpenPurchase { get; private set; }

    /// <summary>
    /// Set when the panel opens on an owned skill; opening it on a locked one leaves the value as
    /// it was.
    /// </summary>
    public Skill? item { get; private set; }

    /// <summary>Opens on a skill that the shop offers for gems.</summary>
    public void OpenForPurchase(int skillId)
    {
        // Set before the panel opens, and read in OnDisable to decide whether the shop's list is
        // rebuilt.
        isOpenPurchase = true;
        PressWatchUnlockSkill(skillId, false);
    }

    /// <summary>Opens on the skill's next step, whichever that is.</summary>
    public void Open(int skillId)
    {
        if (User.OwnedSkill(skillId) is { } owned)
            PressUpgradeFromListSkill(owned, isOpenByCard: true);
        else
            PressWatchUnlockSkill(skillId, isOpenByCard: true);
    }

    /// <summary>
    /// Fills the panel for an owned skill; null changes nothing. At the top level SetUpgradeInfo is
    /// skipped, so the buttons and hint stay cleared.
    /// </summary>
    public void PressUpgradeFromListSkill(Skill? skill, bool isOpenByCard)
    {
        if (skill is null)
            return;

        item = skill;
        SetBasicStat(KestruneUtility.GetSkill(skill.IDSkill), skill.LevelSkill);
        SetUpgradeStatInfo(skill);
        if (!SkillInfoController.IsAtTopLevel(skill))
            SetUpgradeInfo(skill);
        Active = true;
    }

    /// <summary>
    /// Shows the skill at level 1. The flag chooses between the unlock by cards and the purchase
    /// for gems.
    /// </summary>
    public void PressWatchUnlockSkill(int IDSkill, bool isOpenByCard)
    {
        var skill = KestruneUtility.GetSkill(IDSkill);
        SetBasicStat(skill, level: 1);
        SetUnlockStatInfo(skill);
        if (isOpenByCard)
            SetUnlockInfo(skill);
        else
            SetPurchaseInfo(skill);
        Active = true;
    }

    public void EffectUpgradeSkillSuccess()
    {
        // Without a running panel there is nothing to celebrate on, so neither sound nor animation
        // starts.
        if (!IsRunning)
            return;

        NewAudioController.instance?.PlaySoundUIUpgrade();
        upgradeLock.Play();
    }

    public void Hide() => Close();

    protected override void OnEnable() => NewAudioController.instance?.PlaySoundDialogPopup();

    protected override void OnDisable()
    {
        if (isOpenPurchase && !IsSceneEnding)
            ShopItemCreate.Instance?.CreateItemSkill();
        // Cleared after the check above, or a later close would rebuild the shop's list although
        // the shop had not opened the panel.
        isOpenPurchase = false;
    }

    /// <param name="secondsKey">The text whose pattern puts the figure into seconds, or none for a bare figure.</param>
    internal static string GetUpgradeStatContent(float current, float next, string? secondsKey = null)
    {
        // A negative figure marks a stat that the skill does not have.
        if (current < 0)
            return NotApplicable;

        var raw = secondsKey is null ? Measures.Decimal(current, "F2") : Measures.Seconds(current, "F2", secondsKey);
        // From 10 to 12.5 this reads 10.00 + 2.50, with the gain in colour. A next figure that is
        // equal or lower adds nothing.
        return next > current ? $"{raw} + <color=#{Theme.Gain.ToRgbHex()}>{Measures.Decimal(next - current, "F2")}</color>" : raw;
    }

    /// <summary>Leaves the panel without a button, as it is at the top level.</summary>
    void SetBasicStat(SkillInformation skill, int level)
    {
        nameTxt.Text = skill.skillName.ToUpperInvariant();
        descriptionTxt.Text = skill.skillDescribe;
        levelTxt.Text = $"{GetText("level")} {level}";
        avatar.Picture = skill.skillImageActive;
        card.Skin = Skins.Card(skill.typeSkill);
        rarity.Show(skill.typeSkill);
        SkillInfoController.ShowCards(progress, skill);
        // SetPurchaseInfo hides the progress, so it has to be turned on again for the next skill.
        progress.Active = true;

        videoBtn.Active = MovieController.instance != null;
        videoBtn.Clicked.Set(() => MovieController.instance?.ClickPlayVideo("", $"skill_{skill.skillID}"));
        // Starts with no button at all; Offer then turns on the one that applies.
        upgradeBtn.Active = unlockBtn.Active = buyBtn.Active = false;
        hintTxt.Text = "";
    }

    void SetUpgradeStatInfo(Skill skill)
    {
        reloadTxt.Text = GetUpgradeStatContent(skill.currentReloadtime, skill.nextReloadtime, Seconds);
        activationTxt.Text = GetUpgradeStatContent(skill.currentActivationtime, skill.nextActivationtime, Seconds);
        damageTxt.Text = GetUpgradeStatContent(skill.currentDamage, skill.nextDamage);
        speedTxt.Text = GetUpgradeStatContent(skill.currentSpeed, skill.nextSpeed);
        radiusTxt.Text = GetUpgradeStatContent(skill.currentRadius, skill.nextRadius);
        FadeIdleStats();
    }

    void SetUnlockStatInfo(SkillInformation skill)
    {
        // Index 1 holds the figures of level 1, the level shown for a skill not owned.
        reloadTxt.Text = Whole(skill.skillReloadtime[1]);
        activationTxt.Text = Whole(skill.skillActivationtime[1], Seconds);
        damageTxt.Text = Whole(skill.skillDamage[1]);
        speedTxt.Text = Whole(skill.skillSpeed[1]);
        radiusTxt.Text = Whole(skill.skillRadius[1]);
        FadeIdleStats();

        static string Whole(float figure, string? secondsKey = null)
        {
            if (figure < 0)
                return NotApplicable;

            // Halves round away from zero: 2.5 becomes 3, where the default rounding to even would
            // give 2.
            var whole = Measures.Grouped((long)MathF.Round(figure, MidpointRounding.AwayFromZero));
            return secondsKey is null ? whole : LocalizationText.GetText(secondsKey).Replace(TextMarkers.Number, whole);
        }
    }

    /// <summary>
    /// Recognises an idle stat by its text, so it must run after all five labels are written. The
    /// others go back to full alpha, because the last skill may have faded them.
    /// </summary>
    void FadeIdleStats()
    {
        foreach (var stat in new[] { reloadTxt, activationTxt, damageTxt, speedTxt, radiusTxt })
            stat.Container!.Alpha = stat.Text == NotApplicable ? IdleAlpha : 1;
    }

    void SetUpgradeInfo(Skill skill)
    {
        // With 10 cards needed and 7 held, 3 are missing and the button is locked. Spare cards
        // make this negative, which counts as none missing.
        var missingCards = skill.skillCardUpgrade - User.SkillCards(skill.IDSkill);
        if (missingCards > 0)
            AnalyticsLog.Current.CheckRemoveItemInTrackUnlockUpdate("", skill.IDSkill);

        var experience = GetText("upgradeGiveExp", skill.GetBonusEXP());
        hintTxt.Text = missingCards > 0 ? $"{GetText("needMoreCardToUpgrade", missingCards)}\n{experience}" : experience;
        upgradeBtn.Price.Value = skill.coinUpgrade;
        upgradeBtn.Price.Color = User.coin >= skill.coinUpgrade ? Color.White : Theme.Red;
        // Missing coins turn the price red but leave the button open. The click reads the coins
        // again and, if they fall short, opens the popup with Upgrade as its callback.
        Offer(upgradeBtn, missingCards <= 0, () =>
        {
            if (User.coin < skill.coinUpgrade)
                PopupNewController.instance?.ShowNotEnoughCoinPopup(skill.coinUpgrade, Upgrade, Close);
            else
                Upgrade();
        });

        void Upgrade()
        {
            LoadingPanel.Show(true);
            DataLayer.Current.UpgradeSkillVer3(skill);
        }
    }

    void SetUnlockInfo(SkillInformation skill)
    {
        var missingCards = skill.skillCardCount - User.SkillCards(skill.skillID);
        hintTxt.Text = missingCards > 0 ? GetText("needMoreCardToUnlock", missingCards) : GetText("readyToUnlock");
        Offer(unlockBtn, missingCards <= 0,
            () => DataLayer.Current.OpenSkillByCard(skill.skillID, coin: 0, gem: 0, skill.skillCardCount, true));
    }

    void SetPurchaseInfo(SkillInformation skill)
    {
        var gems = AllProducts.Current.GetItemPrice(skill.typeSkill, AllProducts.ProductType.skill);
        // A purchase takes no cards, so their progress is hidden.
        progress.Active = false;
        buyBtn.Price.Value = gems;
        Offer(buyBtn, isPossible: true, () =>
        {
            if (PopupNewController.HasEnoughGem(gems))
                DataLayer.Current.OpenSkillByCard(skill.skillID, 0, gems, 0, false, Report);
        });

        // Handed to the request as a callback, not run by the click itself.
        void Report() => ReportGemPurchase(skill.originalName, gems);
    }

    /// <summary>
    /// Shows the button even when its action is not possible yet, but then without shine and closed
    /// to clicks. Call it after SetBasicStat, which would hide the button again.
    /// </summary>
    void Offer(Button button, bool isPossible, Action action)
    {
        button.Active = true;
        button.Interactable = button.Shines = isPossible;
        if (button != buyBtn)
            TankInfoPanel.LookOffered(button, isPossible);
        button.Clicked.Set(action);
    }
}
