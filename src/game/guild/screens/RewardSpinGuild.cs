namespace Durnax.Game.Guild.Screens;

/// <summary>What the wheel gave: the prize, credited here where the draw's answer has not, and the claim.</summary>
public sealed class RewardSpinGuild(PopupTicket popup) : View
{
    const float ClaimAfterSeconds = 1;

    public ItemSpinGuild? item;
    public Label txtAmount = null!;
    public Label txtName = null!;
    public Image imgIconSkill = null!;
    public Button btnClaim = null!;

    float claimAt;

    static ApplicationUser User => GameSparksManager.Instance.applicationUser;

    public bool IsClaimShown => Active && btnClaim.Active;

    /// <summary>Shows the prize and gives what the draw's answer leaves to this side: gems, keys and tickets.</summary>
    public void SetupGift(ItemSpinGuild temp)
    {
        item = temp;
        txtAmount.Text = GuildLook.Grouped(temp.amount);
        imgIconSkill.Picture = SpinItem.PictureOf(temp);
        switch (temp.type)
        {
            case "SKILL_CARD":
                var id = int.TryParse(SpinItem.CutString(temp.name), out var number) ? number : 0;
                txtName.Text = ConfigGame.Current.skillInfomations.Find(skill => skill.skillID == id)?.originalName ?? "";
                break;
            case "TANK_CARD":
                txtName.Text = ConfigGame.Current.FindTank(temp.name)?.tankName ?? "";
                break;
            case "TICKETS":
                txtName.Key = "tickets";
                User.qualityTicket += temp.amount;
                break;
            case "CHEST_KEY":
                txtName.Key = "chestKey";
                User.boxCard += temp.amount;
                break;
            case "GEM":
                txtName.Key = "gem";
                FirebaseAnalyticsControl.Current.TrackGemChangeEvent("Reward_Spin", temp.amount);
                User.gem += temp.amount;
                break;
        }

        TrackGuildEvent.TrackSpinGuild(temp.type, temp.idPack);
        if (GuildGameSpark.instance?.guildSpark is { } guild)
            FirebaseAnalyticsControl.Current.TrackEventGuildSpin(guild, temp.type, temp.idPack + 1, temp.amount);
    }

    /// <summary>The wheel of the last draw takes the place of the one that was turned.</summary>
    public void PressClaim()
    {
        if (GuildGameSpark.instance?.tempSpinData is { } next)
            User.spinData = next;
        Active = false;
        popup.LoadAllGiftItem();
        GameSparksManager.Instance.CheckEarnEffect();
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
            Column(16,
                Layers(Glow(Theme.Gold.WithAlpha(0.4f), 360), imgIconSkill = Icon(size: 220)),
                txtName = Heading(),
                txtAmount = Title().Colored(Theme.Gold),
                btnClaim = Button("claim", Look.Positive, PressClaim).Named("spinClaim"))
            .Skinned(Skins.Panel).Pad(48, 32).At(Anchor.Center));
}
