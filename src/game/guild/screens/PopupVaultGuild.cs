using Durnax.Rules;

namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild's vault: its gold and gems, the coins or gems that the player gives in fixed steps within the day's
/// allowance, and the members as donors, the best first. A gem counts as two coins in that order.
/// </summary>
public sealed class PopupVaultGuild : View
{
    public const int CoinStep = 500;
    public const int GemStep = 20;

    public Label txtCoinGuild { get; private set; } = null!;
    public Label txtGloryGuild { get; private set; } = null!;
    public Label txtCoinQuantity { get; private set; } = null!;
    public Label txtGemQuantity { get; private set; } = null!;
    public Button btnDonateCoin { get; private set; } = null!;
    public Button btnDonateGem { get; private set; } = null!;
    public PromotionCardPanelIncreaseButton btnDownCoin { get; } = new();
    public PromotionCardPanelIncreaseButton btnUpCoin { get; } = new();
    public PromotionCardPanelIncreaseButton btnDownGem { get; } = new();
    public PromotionCardPanelIncreaseButton btnUpGem { get; } = new();
    public int coinQuantity { get; private set; } = CoinStep;
    public int gemQuantity { get; private set; } = GemStep;
    public readonly List<PlayerJoinedItem> listObj = [];

    /// <summary>The buttons that carry the four steppers, by stepper; the popup may set them before the steppers wake.</summary>
    readonly Dictionary<PromotionCardPanelIncreaseButton, Button> stepButtons = [];

    Line content = null!;

    static GuildService? Guilds => GuildService.instance;

    static ApplicationUser User => ApplicationUser.Current;

    static readonly ServerCopy.Changed[] Repainting = [ServerCopy.Changed.Player, ServerCopy.Changed.Guild, ServerCopy.Changed.Members];

    // The plus stops at what the player holds as well as at the day's allowance, so no amount is offered to be refused.
    static int CoinRoom => Math.Min(GuildRules.DonationLeft(User.maxDailyDonate, User.dailyDonateCoin), WholeSteps(User.coin, CoinStep));

    static int GemRoom => Math.Min(GuildRules.DonationLeft(GuildService.DailyGemDonation, User.dailyDonateGem), WholeSteps(User.gem, GemStep));

    static int WholeSteps(int held, int step) => Math.Max(0, held) / step * step;

    /// <summary>
    /// The amounts back at their first steps, with the figures and the buttons: when the vault opens and after a gift,
    /// the player's or another member's, so that a gift never leaves its amount standing as if it had not gone.
    /// </summary>
    public void SetupVault()
    {
        (coinQuantity, gemQuantity) = (CoinStep, GemStep);
        ShowState();
    }

    /// <summary>The figures and the buttons, the amounts kept within what may still be given today.</summary>
    void ShowState()
    {
        ShowAmountsAndFunds();
        var user = User;
        btnDonateCoin.Skin = user.dailyDonateCoin < user.maxDailyDonate ? Look.Positive : Look.Disabled;
        btnDonateGem.Skin = user.dailyDonateGem < GuildService.DailyGemDonation ? Look.Positive : Look.Disabled;
        Enable(btnDownCoin, user.dailyDonateCoin != user.maxDailyDonate);
        Enable(btnUpCoin, user.dailyDonateCoin != user.maxDailyDonate && coinQuantity < CoinRoom);
        Enable(btnDownGem, user.dailyDonateGem != GuildService.DailyGemDonation);
        Enable(btnUpGem, user.dailyDonateGem != GuildService.DailyGemDonation && gemQuantity < GemRoom);
    }

    /// <summary>Refreshes the figures and the donor rows; members beyond the rows made first are not listed.</summary>
    public void LoadDataPlayer()
    {
        if (Guilds?.playerGuild is null)
            return;

        ShowAmountsAndFunds();
        var filled = 0;
        foreach (var member in ByDonation())
        {
            if (filled >= listObj.Count)
                break;

            listObj[filled].LoadItemVault(member, filled + 1);
            listObj[filled].Active = true;
            filled++;
        }

        foreach (var row in listObj.Skip(filled))
            row.Active = false;
    }

    /// <summary>Makes a row for each place in the guild; after an upgrade, the places that it added.</summary>
    public void CreateObjForAllMember()
    {
        for (var made = listObj.Count; made < (Guilds?.playerGuild?.maxMember ?? 0); made++)
            listObj.Add(content.Append(new PlayerJoinedItem(), active: false));

        LoadDataPlayer();
    }

    /// <summary>The members as the vault lists them, the greatest donors first; the guild's own list keeps the server's order.</summary>
    static List<PlayerGuildData> ByDonation()
    {
        List<PlayerGuildData> members = [.. Guilds?.listPlayerInGuild.OfType<PlayerGuildData>() ?? []];
        members.Sort((a, b) => DonationKey(b).CompareTo(DonationKey(a)));
        return members;
    }

    public void PressLeftCoinQuantity()
    {
        if (coinQuantity - CoinStep < CoinStep)
            return;

        coinQuantity -= CoinStep;
        Enable(btnDownCoin, coinQuantity != CoinStep);
        Enable(btnUpCoin, true);
        ShowAmounts();
    }

    public void PressRightCoinQuantity()
    {
        var room = CoinRoom;
        if (room < coinQuantity + CoinStep)
            return;

        coinQuantity += CoinStep;
        Enable(btnUpCoin, coinQuantity != room);
        Enable(btnDownCoin, true);
        ShowAmounts();
    }

    public void PressLeftGemQuantity()
    {
        if (gemQuantity - GemStep < GemStep)
            return;

        gemQuantity -= GemStep;
        Enable(btnDownGem, gemQuantity != GemStep);
        Enable(btnUpGem, true);
        ShowAmounts();
    }

    public void PressRightGemQuantity()
    {
        if (GemRoom < gemQuantity + GemStep)
            return;

        gemQuantity += GemStep;
        Enable(btnUpGem, gemQuantity != GemRoom);
        Enable(btnDownGem, true);
        ShowAmounts();
    }

    public void PressDonateCoin() => Guilds?.RequestDonate(coinQuantity, 0);

    public void PressDonateGem() => Guilds?.RequestDonate(0, gemQuantity);

    protected override void OnEnable()
    {
        CreateObjForAllMember();
        SetupVault();
        btnDownCoin.RepeatWhileHeld(PressLeftCoinQuantity);
        btnUpCoin.RepeatWhileHeld(PressRightCoinQuantity);
        btnDownGem.RepeatWhileHeld(PressLeftGemQuantity);
        btnUpGem.RepeatWhileHeld(PressRightGemQuantity);
        foreach (var change in Repainting)
            VarnObserver.RegisterListener(change, Repaint);
    }

    protected override void OnDisable()
    {
        foreach (var change in Repainting)
            VarnObserver.RemoveListener(change, Repaint);
    }

    /// <summary>Whatever changed the copy, a gift or a fetched list, shows at once; the gifts' own refresh sets the amounts.</summary>
    void Repaint(object? _)
    {
        ShowState();
        LoadDataPlayer();
    }

    protected override Widget Layout() =>
        Dialog(Label("guildVault"), width: 1840,
            Column(gap: 16,
                Row(gap: 16,
                    Column(8,
                        Figure("coin", txtCoinGuild = Label().Colored(Theme.Gold)),
                        Figure("gem", txtGloryGuild = Label().Colored(Theme.Blue)))
                        .Width(300),
                    Donation("coin", "vaultCoin", btnDownCoin, btnUpCoin, txtCoinQuantity = Label(),
                        btnDonateCoin = Button("vaultDonate", Look.Positive, PressDonateCoin).Named("vaultDonateCoin")),
                    Donation("gem", "vaultGem", btnDownGem, btnUpGem, txtGemQuantity = Label(),
                        btnDonateGem = Button("vaultDonate", Look.Positive, PressDonateGem).Named("vaultDonateGem"))),
                Note().Do(note => note.Source = () => LocalizationText.GetText("vaultHint")
                    .Replace(TextMarkers.Number, GuildLook.Grouped(GuildService.DailyGemDonation))),
                Label("vaultDonors").Colored(Theme.Muted).Left(),
                Scroll(content = Column(gap: 8).Pack(Align.Start)).Grow().MinHeight(520)),
            onClose: () => Active = false)
        .OnBackKey();

    static Widget Figure(Picture icon, Label value) =>
        Row(12, Icon(icon, 56), value.Left()).Skinned(Skins.Well).Pad(16, 8).Grow();

    Widget Donation(
        string name, string key, PromotionCardPanelIncreaseButton down, PromotionCardPanelIncreaseButton up, Label amount,
        Button donate) =>
        Column(8,
            Label(key).Colored(Theme.Muted).Left(),
            Row(12,
                IconButton("minus", Look.Secondary, size: 64).Named($"{name}VaultDown").Carrying(down)
                    .Do(button => stepButtons[down] = button),
                Row(8, Icon(name, 44), amount).Width(180),
                IconButton("plus", Look.Secondary, size: 64).Named($"{name}VaultUp").Carrying(up)
                    .Do(button => stepButtons[up] = button),
                donate.Grow()))
        .Skinned(Skins.Well).Pad(16, 12).Grow();

    void Enable(PromotionCardPanelIncreaseButton stepper, bool isOn) => Enable(stepper, null, isOn);

    void Enable(PromotionCardPanelIncreaseButton stepper, PromotionCardPanelIncreaseButton? other, bool isOn)
    {
        foreach (var each in new[] { stepper, other }.OfType<PromotionCardPanelIncreaseButton>())
        {
            var button = stepButtons[each];
            button.Interactable = isOn;
            button.Skin = isOn ? Look.Secondary : Look.Disabled;
        }
    }

    static int DonationKey(PlayerGuildData member) => member.totalDonateCoin + 2 * member.totalDonateGem;

    /// <summary>Keeps the amounts chosen within what may still be given today, and shows them with the vault's funds.</summary>
    void ShowAmountsAndFunds()
    {
        coinQuantity = Math.Max(CoinStep, Math.Min(coinQuantity, CoinRoom));
        gemQuantity = Math.Max(GemStep, Math.Min(gemQuantity, GemRoom));
        ShowAmounts();
        if (Guilds?.playerGuild is not { } guild)
            return;

        txtCoinGuild.Text = GuildLook.Grouped(guild.gold);
        txtGloryGuild.Text = GuildLook.Grouped(guild.gem);
    }

    void ShowAmounts()
    {
        txtCoinQuantity.Text = GuildLook.Grouped(coinQuantity);
        txtGemQuantity.Text = GuildLook.Grouped(gemQuantity);
    }
}
