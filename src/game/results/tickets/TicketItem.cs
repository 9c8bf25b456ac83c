/*
 * Draws one ticket as a clickable card and passes the player's choice to TicketSystem. Face builds
 * the whole card from the ticket and the player's record, so SetTicketInfo simply replaces it when
 * either has changed. A click goes to Choose, which either offers the popup for missing coins or
 * calls Take at once. The final check of count and price happens in TicketSystem.
 */
namespace Durnax.Game.Results;

/// <summary>The card of one ticket: what it multiplies a win by, how many are left, and its price.</summary>
public sealed class TicketItem(Ticket ticket, int position) : View
{
    static readonly Picture[] ticketCoinIconLst = ["coin", "coins-1", "coins-2", "coins-3"];

    static ApplicationUser User => ApplicationUser.Current;

    /// <summary>
    /// A free ticket skips both the count and the level; others need at least one left and the
    /// required level.
    /// </summary>
    bool IsAvailable => ticket.IsFree || (!ticket.IsSoldOut && User.Level >= ticket.levelRequire);

    /// <summary>
    /// The first matching arm wins, so a factor of 3 or 4 gives steel and 5 or more gives gold.
    /// </summary>
    Color Metal => ticket.rewardFactor switch
    {
        <= 1 => Look.Secondary.Bottom,
        <= 2 => Color.Hex(0xE0823C),
        <= 4 => Theme.Steel,
        _ => Theme.Gold,
    };

    /// <summary>Draws the card anew from the ticket and the player's record.</summary>
    public void SetTicketInfo() => Widget.Replace([Face()]);

    protected override Widget Layout() => Layers(Face()).MaxWidth(420).Grow();

    /// <summary>
    /// A ticket without a translated text shows its catalogue name as it is.
    /// </summary>
    static string NameOf(Ticket ticket) =>
        LocalizationText.HasText($"ticket{ticket.name}") ? LocalizationText.GetText($"ticket{ticket.name}") : ticket.name;

    Widget Face() =>
        Clickable(
            Column(gap: 8,
                Heading().Do(name => name.Text = NameOf(ticket)),
                Layers(Rays(Color.White.WithAlpha(0.22f), 340), Icon(Prize(), 200).Bobbing(6)).Grow(),
                Row(gap: 12, Label("prize").Outlined(), Literal($"x{ticket.rewardFactor}", 72).Outlined().Colored(Theme.Gold)),
                Row(gap: 12, Icon("ticket", 52),
                    Literal(ticket.coinPrice < 1 ? "∞" : $"{ticket.currentNum}/{ticket.maxTicket}"))
                    .Skinned(Skins.Well).Height(64),
                Foot().Height(96).Pad(16, 0, 16, Look.Lip).Margin(top: 8)))
            .Skinned(Skins.Card(Metal)).Pad(24).Named($"ticket{ticket.id}").OnClick(Choose)
            .Do(card => card.Interactable = IsAvailable);

    void Choose()
    {
        // The popup receives Take to call later. With no popup controller the click goes on to
        // Take, and ClickPickTicket then refuses the ticket for its price.
        if (User.coin < ticket.coinPrice && PopupController.instance is { } popups)
        {
            popups.ShowPopupNotHaveEnoughCoinWhenBuy(ticket.coinPrice, Take);
            return;
        }

        NewAudioController.instance?.PlaySoundPanelSlideDisappearo();
        Take();
    }

    void Take() => TicketSystem.instance?.ClickOnTicketItem(ticket);

    /// <summary>
    /// Positions past the last picture reuse it: 0 gives "coin", while 3 and above give "coins-3".
    /// </summary>
    Picture Prize() => ticketCoinIconLst[Math.Min(position, ticketCoinIconLst.Length - 1)];

    Line Foot()
    {
        if (!IsAvailable)
        {
            // Being sold out takes precedence, so a ticket that is also above the player's level
            // shows "soldOut" and the clock.
            var reason = ticket.IsSoldOut
                ? Label("soldOut")
                : Label(() => $"{LocalizationText.GetText("level")} {ticket.levelRequire}");
            return Row(gap: 12, Icon(ticket.IsSoldOut ? "clock" : "lock", 52), reason.Font(36).Outlined()).Skinned(Skins.Well);
        }

        // Missing coins only turn the price red. The card stays clickable so that Choose can open
        // the popup.
        return ticket.coinPrice < 1
            ? Row(Heading("free")).Skinned(StatusImgMenu.Of(StatusImageButtonType.GREEN))
            : Row(Heading("play"), Amount("coin", ticket.coinPrice, 36)
                .Colored(User.coin < ticket.coinPrice ? Theme.Red : Color.White))
                .Skinned(Look.Primary);
    }
}
