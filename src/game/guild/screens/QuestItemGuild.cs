namespace Durnax.Game.Guild.Screens;

/// <summary>
/// One quest of the board: its icon and kind, the guild's progress, the target or the word that its reward was claimed,
/// and a mark once the target is reached. A press opens the quest.
/// </summary>
public sealed class QuestItemGuild : View
{
    static readonly Color Reached = Color.Bytes(108, 227, 0);
    static readonly Color Running = Color.Bytes(0, 210, 255);

    /// <summary>The label steps aside for the done mark.</summary>
    static readonly Vector2 BesideMark = new(-20, 3);
    static readonly Vector2 Centred = new(0, 3);

    public string id { get; private set; } = "";
    public bool isEndBoard { get; private set; }
    public Image iconQuest { get; private set; } = null!;
    public Label txtName { get; private set; } = null!;
    public Label txtProgressQuest { get; private set; } = null!;
    public ProgressBar imgProgress { get; private set; } = null!;
    public Widget doneObj { get; private set; } = null!;
    public Button btnQuest { get; private set; } = null!;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>The tab marks the quests that the player has chosen.</summary>
    public bool IsChosen { set => btnQuest.Skin = value ? Skins.Card(Theme.Gold) : Skins.Card(Theme.Steel); }

    public bool IsDoneShown => doneObj.Active;

    public void SetupQuest(QuestGuild quest)
    {
        id = quest.id;
        isEndBoard = Guilds?.playerGuild?.boardQuest?.timeLeft == -1;
        var mine = quest.listPlayer.Find(row => row.id == User.userID);
        if (quest.isCompleted && mine is null or { isClaimed: true })
        {
            imgProgress.Value = 0;
            txtProgressQuest.Key = "claimed";
            txtProgressQuest.Color = Reached;
        }
        else
        {
            imgProgress.Value = quest.maxProgress <= 0 ? 1 : (float)quest.currentProgress / quest.maxProgress;
            var target = isEndBoard
                ? quest.maxProgress
                : VarnTools.RoundNumberToNearest(quest.maxProgress, 100, quest.maxProgress < 1000);
            txtProgressQuest.Text = Measures.Grouped(target);
            txtProgressQuest.Color = Color.White;
        }

        doneObj.Active = imgProgress.Value >= 1;
        txtProgressQuest.Offset = !doneObj.Active ? Centred : UiSystem.Current.RightToLeft ? BesideMark with { X = -BesideMark.X } : BesideMark;
        iconQuest.Picture = QuestLook.Icon(quest);
        txtName.Key = quest.type;
        imgProgress.Color = quest.currentProgress < quest.maxProgress ? Running : Reached;
        btnQuest.Named($"quest-{quest.id}").Clicked.Set(() => Open(quest));
    }

    static void Open(QuestGuild quest)
    {
        if (PopupController.instance is not { } popups)
            return;

        popups.guildQuestInfoPopup.Active = true;
        popups.guildQuestInfo.LoadDataQuest(quest);
    }

    protected override Widget Layout() =>
        btnQuest = Button(Look.Quiet, null,
            // The name has the tile's whole width: the kinds' names run long in most languages.
            Column(4,
                txtName = Label(size: Theme.SmallSize).Outlined().Left(),
                Row(12,
                    Layers(iconQuest = Icon(size: 64), doneObj = Icon("tick", 36).At(Anchor.TopRight, 4, -4).Hidden()).Size(64),
                    imgProgress = Bar(Running, 44).Grow().Holding(txtProgressQuest = Label(size: Theme.SmallSize).Outlined().Cover()))))
        .Skinned(Skins.Card(Theme.Steel)).Pad(12).Size(300, 124);
}

/// <summary>The pictures of the guild's quests.</summary>
public static class QuestLook
{
    /// <summary>A tank's quest shows that tank; the others the picture of their kind at the quest's place.</summary>
    public static Picture Icon(QuestGuild quest)
    {
        if (quest.type == QuestKinds.TankMaster && GuildService.instance?.GetIdTankOfQuest(quest.id) is { } tankId
            && ConfigGame.Current.FindTank(tankId) is { } tank)
            return tank.sprite;

        var config = GuildService.instance?.guildConfigData ?? GuildConfig.Load();
        var pictures = quest.type switch
        {
            QuestKinds.TankMaster => config.tankMasterSpr,
            QuestKinds.KillEmAll => config.killEmAllSpr,
            QuestKinds.SkillfulRaider => config.skillfulSpr,
            QuestKinds.WeaponMaster => config.weaponMasterSpr,
            _ => [],
        };
        return pictures.ElementAtOrDefault(quest.position) ?? pictures.FirstOrDefault() ?? "quest";
    }
}
