/*
 * Draws one quest and the player's progress in it, and turns its button into battle, claim or
 * claimed. Setting QuestInfo starts it all: the player's entry is fetched, then the bar and button
 * are drawn from that entry's counts. A claim goes through a confirming popup to QuestHelper,
 * which pays; a battle first checks the skill slots and the network room. QuestPanel and
 * QuestPromotionPanel both show quests through it.
 */
namespace Durnax.Game.Quests;

/// <summary>One quest: its title, reward and progress, and one button to play for it, claim it, or show it claimed.</summary>
public sealed class QuestItem : View
{
    const float ButtonWidth = 232;

    static readonly Color FullColor = Color.Bytes(108, 227, 0, 255);
    static readonly Color PartColor = Color.Bytes(0, 210, 255, 255);

    Label questNameTxt = null!;
    Label questRewardValueTxt = null!;
    Label questProgressValueTxt = null!;
    Label questSubmitButtonTxt = null!;
    Image questIconImg = null!;
    ProgressBar questProgressValueImg = null!;
    Button questSubmitBtn = null!;

    /// <summary>Closes the panel that holds the row; none in the invitation.</summary>
    public Action? onClosePopup { get; init; }

    public PlayerQuestInfo? playerQuestInfo { get; private set; }

    /// <summary>
    /// Setting the same quest again still redraws, which is how QuestPanel refreshes its rows. Null
    /// is stored but leaves the old drawing in place. The labels from Layout must exist by then, so
    /// QuestPanel appends a row before setting its quest.
    /// </summary>
    public QuestInfo? QuestInfo
    {
        get;
        set
        {
            field = value;
            if (value is not null)
                Initialization();
        }
    }

    static IQuestsMenu? Menu => IQuestsMenu.Found;

    /// <summary>
    /// SetBasicInfo must come first: it fills playerQuestInfo, which the other two read without a
    /// null check.
    /// </summary>
    public void Initialization()
    {
        SetBasicInfo();
        SetProgressBar();
        SetSubmitButton();
    }

    /// <summary>
    /// The entry and quest are held from the moment of the press, so the popup pays that quest even
    /// if the row is given another meanwhile. Nothing opens when the entry's id is no longer in the
    /// loaded catalogue.
    /// </summary>
    public void ShowClaimQuestPromotionPanel()
    {
        if (playerQuestInfo is not { } entry
            || QuestHelper.allQuestInfo?.questInfoLst.Find(quest => quest.id == entry.id) is not { } quest)
            return;

        Action claim = Claim;
        PopupNewController.instance?.ShowPopup(
            PopupNewController.PopupType.ItemClaimPopup,
            QuestHelper.GetRewardName(quest),
            quest.reward.rewardValue.amount,
            QuestHelper.GetRewardSprite(quest),
            claim);

        // The popup goes at the first press, so that a second press has nothing to pay.
        void Claim()
        {
            PopupNewController.instance?.DisablePopup(PopupNewController.PopupType.ItemClaimPopup);
            QuestHelper.ClaimQuestReward(entry, quest);
        }
    }

    /// <summary>
    /// A player in a room who is not its master leaves it first. The wait of one frame keeps the
    /// connection test out of the frame of the disconnect; the battle starts only once the network
    /// is connected and ready again.
    /// </summary>
    public IEnumerator<Wait> OnClickOnTicket()
    {
        if (Net.InRoom && !Net.IsMaster)
        {
            Net.Disconnect();
            yield return Wait.Frame;
            yield return Wait.Until(() => Net.IsConnected && Net.IsReady);
        }

        // Read after the wait, so the quest the row holds by then is played. A type other than the
        // two battle kinds gives no action, and nothing happens.
        if (QuestInfo is { } quest)
            QuestHelper.GetActionWithQuestType(quest.require.requireId)?.Invoke();
    }

    protected override Widget Layout() =>
        ListRow(
            questIconImg = Icon(size: 96),
            Column(gap: 8,
                questNameTxt = Label().Left(),
                Row(gap: 16,
                    questProgressValueImg = Bar(PartColor, 32).Grow(),
                    questProgressValueTxt = Label(size: Theme.SmallSize).Width(120)))
                .Grow(),
            questRewardValueTxt = Label().Colored(Theme.Orange).Outlined().Width(128),
            questSubmitBtn = Button(Look.Primary, null, questSubmitButtonTxt = Label("battle"))
                .Width(ButtonWidth).Named("quest"));

    void SetBasicInfo()
    {
        var quest = QuestInfo!;
        // Adds an entry with zero progress to the player's list when the quest has none, so
        // drawing a row can change the loaded data.
        playerQuestInfo = QuestHelper.GetPlayerQuestInfo(quest);
        questSubmitBtn.Name = $"quest{quest.id}";
        questNameTxt.Text = QuestHelper.GetQuestName(quest);
        questRewardValueTxt.Text = $"x{Measures.Grouped(QuestHelper.GetSingleQuestRewardAmount(quest))}";
        questIconImg.Picture = QuestHelper.GetRewardSprite(quest) ?? default;
    }

    void SetProgressBar()
    {
        var (current, target) = Counts();
        questProgressValueTxt.Text = $"{current}/{target}";
        // Progress of 3 out of 4 fills 0.75. A target of zero or less counts as full, which also
        // avoids dividing by zero.
        questProgressValueImg.Value = target > 0 ? (float)current / target : 1;
        questProgressValueImg.Color = target <= 0 || current >= target ? FullColor : PartColor;
    }

    /// <summary>The claim is offered by the counts, not by the status text.</summary>
    void SetSubmitButton()
    {
        var entry = playerQuestInfo!;
        var isClaimed = entry.Is(QuestStatus.complete);
        var (current, target) = Counts();
        questSubmitBtn.Clicked.Clear();
        KestruneUtility.SwitchGreyScale(Widget, !isClaimed);
        // Tested before the counts, because a claimed quest still stands at its target: 5/5 with
        // status complete must show as claimed, not offer the claim again.
        if (isClaimed)
        {
            Show("claimed", StatusImageButtonType.GREEN, interactable: false);
            KestruneUtility.SetPositionOrder(Object, isFirst: false);
        }
        else if (current >= target)
        {
            Show("claim", StatusImageButtonType.GREEN, interactable: true);
            questSubmitBtn.Clicked.Set(ShowClaimQuestPromotionPanel);
        }
        else
        {
            Show("battle", StatusImageButtonType.YELLOW, interactable: true);
            questSubmitBtn.Clicked.Set(PressBattle);
        }
    }

    void Show(string key, StatusImageButtonType look, bool interactable)
    {
        questSubmitButtonTxt.Key = key;
        questSubmitBtn.Skin = StatusImgMenu.Of(look);
        questSubmitBtn.Interactable = interactable;
    }

    /// <summary>A battle needs all three skill slots filled; the loadout is where they are.</summary>
    void PressBattle()
    {
        // Without a menu this is not true and the press goes on, but QuestHelper then starts no
        // battle either.
        if (Menu?.HasEmptySkillSlot == true)
        {
            PopupNewController.instance?.ShowSimple(
                LocalizationText.GetText("error"), LocalizationText.GetText("equipSkillContent"), OpenLoadout);
            return;
        }

        Run(OnClickOnTicket());

        void OpenLoadout()
        {
            // The panel holding the row closes before the loadout opens; in the invitation there
            // is no such action and only the loadout is opened.
            onClosePopup?.Invoke();
            Menu?.OpenLoadout();
        }
    }

    (int Current, int Target) Counts() =>
        (playerQuestInfo!.currentProgress.requireValue, playerQuestInfo.targetProgress.requireValue);
}
