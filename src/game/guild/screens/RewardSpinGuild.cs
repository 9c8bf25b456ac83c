/*
 * Presents one prize from the guild's wheel, then hands over to the next wheel once the player
 * claims. SetupGift chooses pictures and name by the prize's type and sends the analytics, but
 * does not set the view's own Active. Enabling the view hides the claim button and starts a short
 * wait, which OnFrame ends by showing the button. PressClaim then takes the waiting wheel, closes
 * the view and has the ticket popup load its prizes again.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>What the wheel gave: the prize, which the draw's answer has already credited, and the claim.</summary>
public sealed class RewardSpinGuild : View
{
    const float ClaimAfterSeconds = 1;

    readonly PopupTicket popup;

    public ItemSpinGuild? item { get; private set; }
    public readonly ItemSpinRewardPopup itemGift;
    public Widget cardItem { get; private set; } = null!;
    public Label skinTitle { get; private set; } = null!;
    public Label txtAmount { get; private set; } = null!;
    public Label txtName { get; private set; } = null!;
    public Image imgIconTank { get; private set; } = null!;
    public Image imgIconSkill { get; private set; } = null!;
    public Image imgIconSkin { get; private set; } = null!;
    public Button btnClaim { get; private set; } = null!;

    /// <summary>
    /// On the clock of Time.Now; each OnEnable sets it anew.
    /// </summary>
    float claimAt;

    public RewardSpinGuild(PopupTicket popup)
    {
        this.popup = popup;
        // The face must grow: a tank's picture has no size of its own, and would leave the card blank.
        itemGift = new(Layers(
            imgIconTank = Illustration().Grow(),
            imgIconSkill = Icon(size: 180).At(Anchor.Center),
            imgIconSkin = Icon(size: 120).At(Anchor.BottomRight)).Grow());
    }

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>
    /// Tests the view as well, because a claim hides only the view and leaves the button's own flag
    /// on until the next OnEnable.
    /// </summary>
    public bool IsClaimShown => Active && btnClaim.Active;

    /// <summary>The text without its first five characters, as skill prizes name their skill.</summary>
    public static string CutString(string text) => SpinItem.CutString(text);

    /// <summary>Shows the prize and reports it.</summary>
    public void SetupGift(ItemSpinGuild temp)
    {
        item = temp;
        txtAmount.Text = GuildLook.Grouped(temp.amount);
        var isSkin = temp.type == WheelPrizes.SkinCard;
        imgIconSkin.Active = skinTitle.Active = isSkin;
        // A skin card shows its tank large with the skin's icon in the corner; types other than
        // tank and skin cards use the centred icon alone.
        imgIconTank.Active = temp.type is WheelPrizes.TankCard or WheelPrizes.SkinCard;
        imgIconSkill.Active = !imgIconTank.Active;
        imgIconSkill.Picture = SpinItem.PictureOf(temp);
        switch (temp.type)
        {
            case WheelPrizes.SkillCard:
                // A name such as "abcde12" is cut to "12" and gives 12; five characters or fewer
                // leave nothing to parse and give 0. An id that no skill has shows an empty name.
                var id = int.TryParse(CutString(temp.name), out var number) ? number : 0;
                txtName.Text = ConfigGame.Current.skillInformations.Find(skill => skill.skillID == id)?.skillName ?? "";
                break;
            case WheelPrizes.TankCard:
                ShowTank(ConfigGame.Current.FindTank(temp.name));
                break;
            case WheelPrizes.SkinCard:
                GiveSkin(temp);
                break;
            case WheelPrizes.Tickets:
                txtName.Key = "tickets";
                break;
            case WheelPrizes.ChestKey:
                txtName.Key = "chestKey";
                break;
            case WheelPrizes.Gem:
                txtName.Key = "gem";
                AnalyticsLog.Current.TrackGemChangeEvent("Reward_Spin", temp.amount);
                break;
        }

        cardItem.Active = true;
        itemGift.Active = true;
        TrackGuildEvent.TrackSpinGuild(temp.type, temp.idPack);
        // This report counts packs from one more than the line above: idPack 0 goes out as 0 there
        // and as 1 here. Without a guild only the first is sent.
        if (GuildService.instance?.playerGuild is { } guild)
            AnalyticsLog.Current.TrackEventGuildSpin(guild, temp.type, temp.idPack + 1, temp.amount);
    }

    /// <summary>The wheel of the last draw takes the place of the one that was turned.</summary>
    public void PressClaim()
    {
        // Taken before the popup reloads below; with no waiting wheel the present one stays.
        if (GuildService.instance?.tempSpinData is { } next)
            ServerCopy.TakeWheel(next);
        Active = false;
        popup.LoadAllGiftItem();
        IGuildMenu.Found?.CatchUpCounters();
    }

    protected override void OnEnable()
    {
        btnClaim.Active = false;
        claimAt = Time.Now + ClaimAfterSeconds;
    }

    protected override void OnFrame()
    {
        if (!btnClaim.Active && Time.Now >= claimAt)
            btnClaim.Active = true;
    }

    protected override Widget Layout() =>
        Layers(
            Scrim(null, darkness: 0.6f),
            Row(40,
                cardItem = itemGift.Widget,
                Column(16,
                    skinTitle = Label("skinCard").Colored(Theme.Violet).Hidden(),
                    txtName = Heading(),
                    txtAmount = Title().Colored(Theme.Gold),
                    btnClaim = Button("claim", Look.Positive, PressClaim).Named("spinClaim"))
                    .Width(360))
            .Skinned(Skins.Panel).Pad(40, 24).At(Anchor.Center));

    void ShowTank(MainTankType.ChildTankType? tank)
    {
        imgIconTank.Picture = tank?.sprite ?? "tank";
        txtName.Text = tank?.tankName ?? "";
    }

    /// <summary>Shows a skin's prize; the draw's answer has already brought the cards held of it.</summary>
    void GiveSkin(ItemSpinGuild prize)
    {
        // The first two characters are the tank's id, so "0304" looks up "03"; a shorter name is
        // used whole, as the range would throw on it.
        var tankId = prize.name.Length >= 2 ? prize.name[..2] : prize.name;
        var tank = ConfigGame.Current.FindTank(tankId);
        ShowTank(tank);
        // An unknown tank makes the whole chain null, so this one test covers tank and skin, and
        // tank is not null below.
        if (tank?.tankSkins.Find(skin => skin.skinID == prize.name) is not { } skin)
            return;

        imgIconSkin.Picture = skin.skinAvatar;
        AnalyticsLog.Current.TrackCardChangeEvent("Gift_Code_Reward", prize.amount, tank.tankName, "Skin",
            $"{tank.typeTank}", tank.isOwned ? $"{tank.Level}" : "Lock", "None");
    }
}
