using Durnax.Rules;

namespace Durnax.Game.Results;

/// <summary>
/// The screen on which a box opens: first the box, then its rewards one click at a time, then all of them together.
/// </summary>
public sealed class TreasureManager : View, IBoxScreen
{
    public static TreasureManager? instance => Singles.Find<TreasureManager>();

    const float SecondsBeforeClosing = 2;
    const float RattleSeconds = 0.7f;
    const float LidSeconds = 0.45f;
    const float SummaryStagger = 0.07f;
    const int CardsPerLine = 6;

    // The names of the menu's tiles for the free box and the box of the chest keys.
    const string FreeBoxName = "freeBox";
    public const string KeyBoxName = "keyBox";

    public readonly BoxController boxController = new();
    public readonly BoxShopController boxShopController = new();
    public Button btnReward { get; private set; } = null!;

    readonly BoxModelController tempCurrentBox = new();
    readonly TreasureValuePanel valuePanel = new();

    /// <summary>The cards still to reveal.</summary>
    readonly Queue<TreasureItem> ItemListTemp = [];
    List<TreasureItem> treasureItemList = [];

    /// <summary>The card on show.</summary>
    TreasureItem? objTemp;
    bool isAwaitingContents;
    bool isDone;
    Widget table = null!;
    Widget tapHint = null!;
    Label nameBoxTxt = null!;
    CountBadge cardsLeft = null!;

    public enum BoxModelType
    {
        NORMAL,
        EPIC,
        LEGENDARY,
        GLORYBOX,
    }

    public static int KeysNeeded => ConfigGame.Current.intBoxCardToOpen.ElementAtOrDefault(User.typeBoxCard);

    /// <summary>The box's result, as <see cref="ShowContents"/> last took it.</summary>
    public string ListGift { get; private set; } = "";

    /// <summary>What the player held as the box opened, from which its counters run up, whenever the record takes the rewards.</summary>
    BoxStock stockBefore = BoxStock.Of(User);

    static ApplicationUser User => ApplicationUser.Current;

    public static void TrackOpening(int boxId, string how) =>
        CustomEventLog.SendLogEventCustom("Open Box", new() { ["Box Name"] = BoxNames.Reported[boxId], ["Type"] = how });

    /// <summary>Shows the shut box; its contents follow with <see cref="ShowContents"/>.</summary>
    public void OpenBox(int index)
    {
        Active = true;
        Clear();
        isAwaitingContents = true;
        stockBefore = BoxStock.Of(User);
        tempCurrentBox.SetBoxWithIdID(index);
        nameBoxTxt.Key = BoxNames.Keys[index];
        Sfx.BoxLand.Play();
    }

    public void OpenBoxBattle(int IDBox) => OpenBox(IDBox);

    public void OpenBoxFree()
    {
        if (User.boxFreeTime >= ServerClock.Now)
            return;

        DataLayer.Current.OpenFreeBox();
        NameAsTheMenuDoes(FreeBoxName);
        TrackOpening(BoxIds.Free, "Open Free");
    }

    /// <summary>Opens the box of the chest keys, if there are enough of them.</summary>
    public void OpenBox()
    {
        if (User.boxCard < KeysNeeded)
            return;

        var kind = User.typeBoxCard;
        OpenBox(kind);
        NameAsTheMenuDoes(KeyBoxName);
        DataLayer.Current.OpenBox(ChestKeyRewardBattleEnd.IsBoxSystemOn ? 1 : 0);
        TrackOpening(kind, "Open With Chest Card");
    }

    public void Hide() => Active = false;

    /// <summary>A box opened from a tile of the menu keeps the tile's name, rather than showing up as another box.</summary>
    void NameAsTheMenuDoes(string nameKey)
    {
        if (Active)
            nameBoxTxt.Key = nameKey;
    }

    /// <summary>A click hurries whatever is moving; otherwise it turns the next card, lays all out, or closes.</summary>
    public void PressClose()
    {
        if (btnReward.Active)
            Close();
        else if (objTemp is { isAniRunning: true })
            objTemp.Hurry();
        else if (valuePanel.isRunCoinEffect)
            valuePanel.Finish();
        else if (objTemp != null)
            ShowNext();
    }

    public void RunShakeBoxWhenOpenEff() => tempCurrentBox.Play("OneByOne");

    protected override Widget Layout()
    {
        Singles.Claim(this);
        Singles.Claim<IBoxScreen>(this);
        return Layers(
                Stars(),
                Glow(Theme.Violet.WithAlpha(0.3f), 2200),
                Scrim(PressClose, darkness: 0).Named("boxScreen"),
                tempCurrentBox,
                table = Column(gap: 24).Margin(top: 16).PassThrough(),
                valuePanel.Hidden(),
                Banner(nameBoxTxt = Label(), Look.Premium).At(Anchor.Top, 0, 40).PassThrough(),
                tapHint = Row(gap: 16,
                        Row(gap: 12, Icon("mouse-left", 48), Label("boxTapHint", Theme.HeadingSize).Outlined())
                            .Skinned(Skins.Pill).Pad(32, 12).Hug().Pulsing(0.03f),
                        Icon("card", 64).Holding(cardsLeft = Badge()))
                    .At(Anchor.Bottom, 0, 48).PassThrough().Hidden(),
                btnReward = Button("claim", Look.Primary, PressClose).Width(440).At(Anchor.Bottom, 0, 40).Named("claimBox")
                    .PopIn().Hidden())
            .OnBackKey(PressClose);
    }

    protected override void OnEnable()
    {
        stockBefore = BoxStock.Of(User);
        Mixer.Current.SetDecibels(SoundGroup.Music, Mixer.SilentDecibels);
    }

    // The answer is lost with the connection, and a box that never opens has no way out.
    protected override void OnFrame()
    {
        if (isAwaitingContents && !LoginState.IsSignedIn)
            Hide();
    }

    protected override void OnDisable()
    {
        Preference.Music.Apply();

        // Not when the whole menu is going away.
        if (!Active)
            IResultsMenu.Found?.CatchUpCounters();
    }

    void Clear()
    {
        StopRoutines();
        ItemListTemp.Clear();
        table.DestroyChildren();
        objTemp = null;
        isAwaitingContents = isDone = btnReward.Active = tapHint.Active = valuePanel.Active = false;
    }

    /// <summary>Lays out the box's rewards and opens its lid, if the box is on show.</summary>
    public void ShowContents(string result)
    {
        ListGift = result;
        if (!Active)
            return;

        Clear();
        var rewards = TreasureOneItem.Read(result, stockBefore);
        if (rewards.Exists(reward => reward.typeTreasure == BoxRewardKind.SkinCards))
            nameBoxTxt.Key = "gloryBox";

        treasureItemList = rewards.ConvertAll(reward => new TreasureItem(reward, tempCurrentBox.SparkColor, valuePanel.RunEff));
        treasureItemList.ForEach(ItemListTemp.Enqueue);
        var lines = Maths.CeilToInt((float)rewards.Count / CardsPerLine);
        var perLine = lines == 0 ? 1 : Maths.CeilToInt((float)rewards.Count / lines);
        table.Replace(treasureItemList.Chunk(perLine).Select(line => Row(gap: 24, line.Select(card => card.Hidden()))));
        Run(BurstOpen());
    }

    IEnumerator<Wait> BurstOpen()
    {
        yield return Wait.Seconds(RattleSeconds);
        tempCurrentBox.Play("hasValue");
        NewAudioController.instance?.PlaySoundTimeBoxOpen();
        yield return Wait.Seconds(LidSeconds);
        ShowNext();
        yield return Wait.Seconds(SecondsBeforeClosing - RattleSeconds - LidSeconds);
        isDone = true;
    }

    void ShowNext()
    {
        objTemp?.Active = false;
        valuePanel.Active = false;
        tapHint.Active = ItemListTemp.TryDequeue(out objTemp);
        cardsLeft.Count = ItemListTemp.Count;
        if (objTemp is null)
        {
            ShowSummary();
            return;
        }

        RunShakeBoxWhenOpenEff();
        objTemp.Reveal();
        Sfx.Whoosh.Play();
    }

    void ShowSummary()
    {
        tempCurrentBox.Active = treasureItemList.Count == 0;
        foreach (var (index, card) in treasureItemList.Index())
            card.ShowInSummary(index * SummaryStagger);

        btnReward.Active = true;
        Sfx.Reward.Play();
    }

    void Close()
    {
        if (!isDone)
            return;

        boxController.Hide();
        Hide();
        IResultsMenu.Found?.OnBoxClosed();
    }
}
