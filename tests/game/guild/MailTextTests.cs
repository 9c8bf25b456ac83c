/*
 * Checks the words that the mail box shows: titles, button captions, dates and the sentence in an
 * opened mail. Times are milliseconds since 1970, and the later one is 23:30 UTC on 5 March 2019,
 * so a date taken in a zone half an hour or more to the east would read the 6th and fail.
 */
using Durnax.Engine.Text;
using Durnax.Game.Guild;
using Durnax.Game.Localisation;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Guild;

public sealed class MailTextTests : GameTest
{
    /// <summary>
    /// The row goes by the title and the detail by the item where there is one: a "Kick" that
    /// carries a "Frame" is headed "Avatar Frames" and can be claimed. An unknown title without an
    /// item falls back to "Avatar Frames" but is only viewed.
    /// </summary>
    [Theory]
    [InlineData("INVITE", "INVITE", "Guild invitation", "You are invited!", "view")]
    [InlineData("PromoteColeader", null, "Promoted to Co-Leader", "Promoted to Co-Leader", "view")]
    [InlineData("GLORYBOX", null, "Glory Chest", "Glory Chest", "claim")]
    [InlineData("CoinBoost", "Boost", "Coin Boosts", "Coin Boosts", "claim")]
    [InlineData("Kick", "Frame", "Removed from the guild", "Avatar Frames", "claim")]
    [InlineData("Anything", null, "Avatar Frames", "Avatar Frames", "view")]
    public void A_mail_is_named_by_its_title_and_what_it_carries(
        string title, string? itemType, string row, string detail, string caption)
    {
        var mail = new MailBoxClient { title = title, item = new ItemGuildPush { type = itemType } };

        // The two titles come back as text keys and are looked up first; the caption is compared
        // as it is.
        Assert.Equal(
            (row, detail, caption),
            (LocalizationText.GetText(MailBoxPopup.RowTitle(mail)), LocalizationText.GetText(MailBoxPopup.DetailTitle(mail)),
                MailBoxPopup.Caption(mail)));
    }

    /// <summary>Dates are the UTC calendar's, without leading zeros, whatever the player's time zone.</summary>
    [Theory]
    [InlineData(0, "1/1/1970", "1 Jan")]
    [InlineData(1_551_828_600_000, "5/3/2019", "5 Mar")]
    public void A_mail_date_is_the_utc_day(double time, string date, string dayMonth) =>
        Assert.Equal((date, dayMonth), (MailListener.ConvertDate(time), MailListener.ConvertDayMonth(time)));

    [Fact]
    public void What_players_wrote_cannot_colour_or_break_a_mail()
    {
        var invitation = new MailBoxClient
        {
            title = MailBoxClient.Invite,
            name = "<color=#00FF00>Ann</color>",
            item = new ItemGuildPush { type = GuildItemKinds.Invite, name = "Wolves</color><size=400>" },
        };
        // Has no item at all, so DetailText has to manage without one for an announcement.
        var announcement = new MailBoxClient { title = MailBoxClient.Announcement, name = "<b>Bob" };

        var texts = new[] { invitation, announcement }.Select(MailBoxPopup.DetailText).ToList();
        Assert.Equal(
            [
                $"<color=#00D2FF>{RichText.Escape("<color=#00FF00>Ann</color>")}</color> invites you to join "
                + $"<color=#FF0000>{RichText.Escape("Wolves</color><size=400>")}</color>.",
                $"{RichText.Escape("<b>Bob")} has posted a new announcement.",
            ],
            texts);
    }
}
