namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild's wheel: ten prizes, the tickets, and the draw that spends four of them. The server names the slot; the
/// light runs two laps and on to it, slowing, and the reward follows.
/// </summary>
public sealed class PopupTicket : View
{
    public Label txtAmountTicket { get; private set; } = null!;
    public Label txtAmountDraw { get; private set; } = null!;
    public readonly List<SpinItem> listObjectItem = [.. Enumerable.Range(0, WheelRotation.MAX_SECTOR).Select(_ => new SpinItem())];
    public readonly WheelRotation scriptSpin;
    public readonly RewardSpinGuild spinReward;
    public Button btnSpin { get; private set; } = null!;
    Label spinReason = null!;

    static ApplicationUser User => ApplicationUser.Current;

    public PopupTicket()
    {
        spinReward = new(this);
        scriptSpin = new(this);
    }

    public static bool CanSpin => User.guildTickets >= GuildService.TicketsPerSpin;

    public void LoadAllGiftItem()
    {
        SetDrawPressable(CanSpin);
        var prizes = User.spinData?.listItem ?? [];
        for (var slot = 0; slot < listObjectItem.Count; slot++)
        {
            listObjectItem[slot].SetupItem(prizes.ElementAtOrDefault(slot));
            listObjectItem[slot].ChangeAppearance(false);
        }

        txtAmountTicket.Text = GuildLook.Grouped(User.guildTickets);
        txtAmountDraw.Text = $"{GuildService.TicketsPerSpin}";
    }

    public void OnRewardGift(int pos)
    {
        scriptSpin.RndIndexSection = pos;
        scriptSpin.Spin();
    }

    public void SetDrawPressable(bool isPressable)
    {
        btnSpin.Interactable = isPressable;
        btnSpin.Skin = isPressable ? Look.Positive : Look.Disabled;

        // Greyed for want of tickets, it says so; greyed while the light runs, it needs no words.
        spinReason.Active = !CanSpin;
        spinReason.Text = LocalizationText.GetText("spinNeedsTickets")
            .Replace(TextMarkers.Number, $"{GuildService.TicketsPerSpin}");
    }

    public bool IsReasonShown => spinReason.Active;

    protected override void OnEnable()
    {
        if (GuildService.instance is { } guilds)
            guilds.rewardGift += OnRewardGift;
        spinReward.Active = false;
        LoadAllGiftItem();
    }

    /// <summary>A spin cut short still gives its prize and brings the next wheel.</summary>
    protected override void OnDisable()
    {
        if (GuildService.instance is { } guilds)
            guilds.rewardGift -= OnRewardGift;
        scriptSpin.Settle();
        if (spinReward.Active)
            spinReward.PressClaim();
    }

    protected override Widget Layout() =>
        Dialog(Label("guildSpin"), width: 1280,
            Layers(
                Column(20,
                    Row(16, listObjectItem.Take(5).Select(item => item.Widget)).Pack(Align.Center),
                    Row(16, listObjectItem.Skip(5).Reverse().Select(item => item.Widget)).Pack(Align.Center),
                    Row(24,
                        Row(8, Icon("ticket-spin", 56), txtAmountTicket = Label().Named("spinTickets")),
                        btnSpin = Button(Look.Positive, scriptSpin.GetGiftFromServer,
                            Label("spinDraw", Theme.HeadingSize).Outlined(), Icon("ticket-spin", 44),
                            txtAmountDraw = Label(size: Theme.HeadingSize).Outlined()).Named("spinDraw"))
                        .Pack(Align.Center),
                    spinReason = Note().Colored(Theme.Red).Hidden().Named("spinReason"))
                    .Carrying(scriptSpin),
                spinReward.Widget.Hidden()),
            onClose: () => Active = false)
        .OnBackKey();
}

/// <summary>The light that runs around the wheel to the slot that the server drew.</summary>
public sealed class WheelRotation(PopupTicket popupTickets) : Behaviour
{
    public const int MAX_SECTOR = 10;
    const int Laps = 2;

    public int curIndex { get; private set; }
    public SpinItem? lastSpinItem { get; private set; }
    public bool isLock { get; }

    /// <summary>When the steps still to come are due, the last one opening the reward.</summary>
    readonly Queue<(float At, Action Step)> steps = [];

    public int RndIndexSection { get; set; }

    public bool IsSpinning => steps.Count > 0;

    /// <summary>The number of steps that the light takes from its slot to the prize, laps included.</summary>
    public static int StepsTo(int current, int prize, int laps = Laps) => prize + 1 - current + MAX_SECTOR * laps;

    /// <summary>The wait before step <paramref name="step"/>: the light slows as it nears the prize.</summary>
    public static float WaitBefore(int step, int steps) => step * 0.3f / steps + 0.01f;

    public void SetupGiftPos(int posGift) => RndIndexSection = posGift;

    public void GetGiftFromServer()
    {
        if (!PopupTicket.CanSpin || IsSpinning)
            return;

        popupTickets.SetDrawPressable(false);
        GuildService.instance?.GetGiftFromSpin();
    }

    public void Spin()
    {
        if (!isLock)
            IESpinTheWheel(Laps);
    }

    public void TestSpin() => IESpinTheWheel(Laps);

    /// <summary>Ends a spin at once: the light on the prize, and its reward given.</summary>
    public void Settle()
    {
        if (!IsSpinning)
            return;

        var last = steps.Last().Step;
        steps.Clear();
        curIndex = RndIndexSection;
        last();
    }

    protected override void OnFrame()
    {
        while (steps.TryPeek(out var next) && Time.Now >= next.At)
            steps.Dequeue().Step();
    }

    void IESpinTheWheel(int roundNumber)
    {
        var count = StepsTo(curIndex, RndIndexSection, roundNumber);
        var at = Time.Now;
        for (var i = 0; i < count; i++)
        {
            at += WaitBefore(i, count);
            steps.Enqueue((at, LightNext));
        }

        steps.Enqueue((at + 0.5f, () => curIndex = RndIndexSection));
        steps.Enqueue((at + 2, ShowReward));
    }

    void LightNext()
    {
        var item = popupTickets.listObjectItem[curIndex];
        item.ChangeAppearance(true);
        if (lastSpinItem is not null && lastSpinItem != item)
            lastSpinItem.ChangeAppearance(false);
        lastSpinItem = item;
        curIndex = (curIndex + 1) % MAX_SECTOR;
    }

    void ShowReward()
    {
        curIndex = RndIndexSection;
        if (ApplicationUser.Current.spinData?.listItem.ElementAtOrDefault(RndIndexSection) is { } prize)
        {
            popupTickets.spinReward.SetupGift(prize);
            popupTickets.spinReward.Active = true;
        }

        // Only a player who still has four tickets may draw again.
        popupTickets.SetDrawPressable(PopupTicket.CanSpin);
    }
}
