namespace Durnax.Game.Guild.Screens;

/// <summary>
/// The guild items that the player owns, one card per boost pack; at most one boost is on. A frame is worn at once, since
/// the others see it; the boost stays here until the popup closes, when the server is told of the boost and the frame,
/// also when nothing changed. The copy takes what it answers.
/// </summary>
public sealed class PopupGuildItem : View
{
    /// <summary>Coin, glory and quest boosts, the x2 pack and then the x5 one.</summary>
    static readonly (int Id, GuildShopOption Kind)[] Cards =
    [
        (0, GuildShopOption.CoinBoost), (1, GuildShopOption.CoinBoost),
        (0, GuildShopOption.GloryBoost), (1, GuildShopOption.GloryBoost),
        (0, GuildShopOption.QuestBoost), (1, GuildShopOption.QuestBoost),
    ];

    public readonly List<CardItemGuild> listCard = [];

    /// <summary>The boost chosen here, as option and pack; none is (-1, -1).</summary>
    public (int Option, int Pack) chosenBoost { get; private set; } = (GuildBoostChoice.None, GuildBoostChoice.None);

    /// <summary>The frame chosen here, -1 for none.</summary>
    public int chosenFrame { get; private set; } = GuildBoostChoice.None;

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>The frames that follow the boosts, from frame 1.</summary>
    const int FrameCards = 4;

    public PopupGuildItem()
    {
        for (var position = 0; position < Cards.Length + FrameCards; position++)
            listCard.Add(new CardItemGuild(this));
    }

    public void Reset()
    {
        var active = ServerCopy.ActiveBoost();
        (chosenBoost, chosenFrame) = ((active.idOption, active.idPack), User.frameActivated);
        for (var position = 0; position < listCard.Count; position++)
        {
            var (pack, kind) = position < Cards.Length
                ? (Cards[position].Id, (int)Cards[position].Kind)
                : (position - Cards.Length + GuildLook.FirstFrame, (int)GuildShopOption.AvatarFrame);
            listCard[position].Hold(pack, kind);
        }

        Redraw();
    }

    /// <summary>A boost card switched on becomes the chosen boost, and a frame card's frame the chosen frame.</summary>
    public void TurnOnBoost(int option, int pack)
    {
        if (option >= (int)GuildShopOption.CoinBoost)
            chosenBoost = (option, pack);
        else if (option == (int)GuildShopOption.AvatarFrame)
        {
            chosenFrame = pack;
            GuildService.instance?.ActiveBooster(option, pack);
        }

        Redraw();
    }

    /// <summary>No boost is chosen any more.</summary>
    public void TurnOffBoost()
    {
        chosenBoost = (GuildBoostChoice.None, GuildBoostChoice.None);
        Redraw();
    }

    /// <summary>True when that boost, or for option 0 that frame, is the one chosen.</summary>
    public bool IsChosen(int option, int pack) => option == (int)GuildShopOption.AvatarFrame
        ? pack == chosenFrame
        : pack >= 0 && chosenBoost.Option >= 0 && (option, pack) == chosenBoost;

    public void Redraw()
    {
        foreach (var card in listCard)
            card.SetOn();
    }

    protected override void OnEnable() => Reset();

    protected override void OnDisable()
    {
        if (GuildService.instance is not { } guilds)
            return;

        guilds.ActiveBooster(chosenBoost.Option, chosenBoost.Pack);
        guilds.ActiveBooster((int)GuildShopOption.AvatarFrame, chosenFrame);
    }

    protected override Widget Layout() =>
        Dialog(Label("guildItems"), width: 1440,
            Column(16,
                Note("guildItemsHint"),
                Row(16, listCard.Take(Cards.Length).Select(card => card.Widget)).Pack(Align.Center),
                Row(16, listCard.Skip(Cards.Length).Select(card => card.Widget)).Pack(Align.Center)),
            onClose: () => Active = false)
        .OnBackKey();
}
