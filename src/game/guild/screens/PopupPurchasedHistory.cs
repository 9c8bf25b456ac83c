/*
 * Shows the guild's purchases as a scrolling column of rows. Enabling the popup sends a request;
 * its answer is stored in the guild service, and rows are then made and filled from that stored
 * list. Rows are pooled in step with the list: row i shows purchase i, and a surplus row is
 * hidden. Layout must have built the column and the empty note before an answer arrives.
 */
namespace Durnax.Game.Guild.Screens;

/// <summary>The guild's shop purchases, newest first, asked for afresh each time the popup shows.</summary>
public sealed class PopupPurchasedHistory : View
{
    public readonly List<HistoryItem> listItem = [];
    public Widget emptyTxt { get; private set; } = null!;

    Line content = null!;

    static GuildService? Guilds => GuildService.instance;

    public void LoadDataFromServer() =>
        Outside.Backend.Send(EventCodes.GetGuildBaseInfo, new() { ["dataOption"] = 2 }, response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"GetGuildBaseInfo: {response.Errors.Json}");
                emptyTxt.Active = true;
                return;
            }

            // Without a guild service or a guild in the answer, the rows and the empty note stay
            // as they were.
            if (Guilds is not { } guilds || GuildProfile.InAnswer(response.ScriptData) is not { } info)
                return;

            // Stored first, because the steps below read the service's list and not the answer.
            guilds.TakePurchaseHistory(info.listHistoryPurchased);
            emptyTxt.Active = guilds.listHistoryPurchased.Count == 0;
            CreateItem();
            LoadAll();
        });

    /// <summary>
    /// Only adds the rows that are lacking: with 5 rows and 7 purchases it makes 2, with 3
    /// purchases none.
    /// </summary>
    public void CreateItem()
    {
        for (var made = listItem.Count; made < (Guilds?.listHistoryPurchased.Count ?? 0); made++)
            listItem.Add(content.Append(new HistoryItem()));
    }

    /// <summary>Newest first: the dates are compared as texts, as long as they have the same length.</summary>
    public void SortHighestToLowestDonate() =>
        Guilds?.listHistoryPurchased.Sort((x, y) => string.CompareOrdinal(y.date, x.date));

    public void LoadAll()
    {
        // Sorts the service's own list in place, so it must come before rows are matched to
        // purchases by index.
        SortHighestToLowestDonate();
        var history = Guilds?.listHistoryPurchased ?? [];
        for (var i = 0; i < listItem.Count; i++)
        {
            listItem[i].Active = i < history.Count;
            if (i < history.Count)
                Fill(listItem[i], history[i]);
        }
    }

    /// <summary>One purchase: what was bought, by whom and when, its picture, and what it cost.</summary>
    static void Fill(HistoryItem row, HistoryPurchased purchase)
    {
        var date = GuildService.instance?.ParseMillisecondToDate(purchase.date) ?? "";
        row.txtDate.Text = purchase.buyer == "" ? date
            : $"{date} {LocalizationText.GetText("historyBoughtBy").Replace(TextMarkers.Name, GuildTexts.Escaped(purchase.buyer))}";
        // Null when the id names no boost, which makes the pattern match further down fail.
        var boost = (GuildShopOption)purchase.idItem switch
        {
            GuildShopOption.CoinBoost => ("coinBoosts", "coin"),
            GuildShopOption.QuestBoost => ("questBoosts", "quest"),
            GuildShopOption.GloryBoost => ("gloryBoosts", "glory"),
            _ => default((string Key, string Picture)?),
        };
        if (purchase.idItem is 0 or 1)
        {
            row.iconUser.Picture = GuildLook.Badge(purchase.name);
            row.txtInformation.Text = LocalizationText.GetText(purchase.idItem == 0 ? "historyFrame" : "historyBadge");
        }
        else if (boost is var (key, picture))
        {
            // Type 2 is the double boost and any other type counts as five: a coin boost of type 2
            // reads "x2" and uses the picture "boosts/coin-2".
            var factor = purchase.type == 2 ? 2 : 5;
            row.txtInformation.Text = $"x{factor} {LocalizationText.GetText(key)}";
            row.iconUser.Picture = $"boosts/{picture}-{factor}";
        }

        row.txtPrice.Text = GuildLook.Grouped(purchase.price);
        row.iconCurrency.Picture = purchase.typePrice == GuildPurchaseCurrencies.Gold ? "coin" : "gem";
    }

    // The history changes with every purchase, so it is read each time the popup shows.
    protected override void OnEnable() => LoadDataFromServer();

    protected override Widget Layout() =>
        Dialog(Label("guildPurchaseHistory"), width: 1200,
            Layers(
                Scroll(content = Column(gap: 8).Pack(Align.Start)).MinHeight(560),
                emptyTxt = Note("guildPurchaseHistoryEmpty").Hidden()),
            onClose: () => Active = false)
        .OnBackKey();
}
