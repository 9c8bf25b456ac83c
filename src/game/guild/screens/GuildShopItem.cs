namespace Durnax.Game.Guild.Screens;

/// <summary>One card of the guild shop: a picture, a ribbon with the boost's factor, and its price.</summary>
public sealed class GuildShopItem(Picture currency) : View
{
    public string id { get; private set; } = "";
    public TYPEBUY type { get; private set; }
    public Image img_Avatar { get; private set; } = null!;
    public Button btnItem { get; private set; } = null!;
    public Label txtAmountGem { get; private set; } = null!;
    public Label txtAmountDouble { get; private set; } = null!;

    /// <summary>The card sells the item of that id, paid as <paramref name="paidIn"/> when one is given.</summary>
    public void Offer(string itemId, TYPEBUY? paidIn = null)
    {
        id = itemId;
        if (paidIn is { } currency)
            type = currency;
    }

    /// <summary>The currency beside the price, which a free card leaves out.</summary>
    public Image iconPrice { get; private set; } = null!;

    /// <summary>Greys the card, or makes it pressable.</summary>
    public bool IsPressable
    {
        get => btnItem.Interactable;
        set
        {
            btnItem.Interactable = value;
            btnItem.Skin = value ? Look.Secondary : Look.Disabled;
        }
    }

    protected override Widget Layout() =>
        btnItem = Button(Look.Secondary, null,
            Column(4,
                Layers(img_Avatar = Icon(size: 112), txtAmountDouble = Label().Outlined().Colored(Theme.Gold)),
                Row(8, iconPrice = Icon(currency, 40), txtAmountGem = Label())))
        .Size(200, 220);
}
