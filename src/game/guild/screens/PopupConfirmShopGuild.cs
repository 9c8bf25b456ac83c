namespace Durnax.Game.Guild.Screens;

/// <summary>Asks how many packs of a boost the player buys for himself, and shows what they cost in his gems.</summary>
public sealed class PopupConfirmShopGuild : View
{
    const int MostPacks = 99;

    public int idPack;
    public int id;
    public int amount = 1;

    Image imgBoost = null!;
    Label txtAmount = null!;
    Label txtName = null!;
    PriceButton btnBuy = null!;

    static GuildGameSpark? Guilds => GuildGameSpark.instance;

    static ApplicationUser User => GameSparksManager.Instance.applicationUser;

    int UnitPrice
    {
        get
        {
            var shop = Guilds?.guildConfigData?.shopGuildData ?? new ShopGuild();
            var packs = (GuildShopOption)idPack switch
            {
                GuildShopOption.CoinBoost => shop.coinBoostList,
                GuildShopOption.GloryBoost => shop.gloryBoostList,
                _ => shop.questBoostList,
            };
            return packs.ElementAtOrDefault(id)?.gemPrice ?? 0;
        }
    }

    public void Hide() => Active = false;

    public void PressBuy()
    {
        if (Guilds is not { } guilds)
            return;

        if (User.gem < UnitPrice * amount)
        {
            PopupController.instance?.messageBlack.Show(LocalizationText.GetText("notEnoughGemsTitle"));
            return;
        }

        var mail = new MailGuild
        {
            giver = User.userID,
            listUser = [User.userID],
            item = new ItemGuildPush
            {
                id = id, idPack = idPack, type = ItemGuildPush.Boost, amount = amount, idGuild = User.idGuild,
            },
        };
        guilds.PressBuyOption(idPack, id, "", mail, amount);
    }

    protected override void OnEnable()
    {
        amount = 1;
        var key = (GuildShopOption)idPack switch
        {
            GuildShopOption.CoinBoost => "coinBoosts",
            GuildShopOption.GloryBoost => "gloryBoosts",
            _ => "questBoosts",
        };
        txtName.Key = key;
        var factor = (GuildShopOption)idPack == GuildShopOption.QuestBoost ? (id == 2 ? 5 : 2) : (id == 1 ? 5 : 2);
        imgBoost.Picture = $"boosts/{key[..^6]}-{factor}";
        Show();
    }

    protected override Widget Layout() =>
        Dialog(Label("guildBuyBoost"), width: 900,
            Column(gap: 20,
                Row(24, imgBoost = Icon(size: 160), txtName = Heading().Left().Grow()),
                GuildStepper.Field("guildBuyAmount",
                    GuildStepper.Stepper("shopAmount", txtAmount = Label(), () => Step(-1), () => Step(1))),
                btnBuy = PriceButton("gem", look: Look.Positive, onClick: PressBuy).Named("shopBuy")),
            onClose: Hide)
        .OnBackKey();

    void Step(int change)
    {
        amount = Math.Clamp(amount + change, 1, (GuildShopOption)idPack == GuildShopOption.QuestBoost && id == 0 ? 1 : MostPacks);
        Show();
    }

    void Show()
    {
        txtAmount.Text = $"{amount}";
        btnBuy.Price.Label.Text = GuildLook.Grouped(UnitPrice * amount);
    }
}
