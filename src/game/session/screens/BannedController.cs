/*
 * Presents a ban from a single call to Banned, which stores the user id and the end of the ban,
 * shows the widget and fills the texts. Each frame then works out the time left from that stored
 * end, so the countdown follows the session's clock and keeps no counter of its own. An appeal
 * goes out by mail where the links hold a support mailbox, and otherwise through the feedback form
 * layered over the dialog.
 */
using Durnax.Engine.Text;

namespace Durnax.Game.Session;

/// <summary>Tells a banned player why and for how long, and offers ways to appeal. It cannot be closed.</summary>
public sealed class BannedController : View
{
    /// <summary>Takes the appeal to the server's operator when there is no support mailbox.</summary>
    public readonly FeedbackForm appealForm = new(text => ISessionMenu.Found?.SendFeedback(text));

    Label contentTxt = null!;
    Label remainTimeTxt = null!;
    Label userIDTxt = null!;
    string userId = "";
    double expired;

    public void Banned(string reason, string userID, double bandExpired)
    {
        (userId, expired) = (userID, bandExpired);
        ISessionMenu.Found?.ExpectAppeal();
        Widget.Active = true;
        // Upper-casing comes before escaping, because the other order would also change the
        // letters of whatever the escape inserts. Escaping keeps markup in an operator's reason
        // from acting inside the color tag.
        contentTxt.Text =
            $"{LocalizationText.GetText("blockAccDes")}\n\n<color=red>{RichText.Escape(ReasonShown(reason).ToUpperInvariant())}</color>";
        userIDTxt.Text = LocalizationText.GetText("userIdLine", Identifiers.Readable(userID));
        ShowTimeLeft();
    }

    protected override Widget Layout() =>
        Layers(
            Dialog(Label("opps"), width: 1160,
                Column(gap: 24,
                    Icon("ban", 128),
                    contentTxt = Paragraph(),
                    Well(
                        remainTimeTxt = Heading().Colored(Theme.Orange),
                        userIDTxt = Note()),
                    Row(gap: 24,
                        Button("exitGame", Look.Quiet, Leaving.PressExitGame),
                        Button("banAppealPage", Look.Secondary, Leaving.PressGoToFanpage).Hidden(!Links.Has(Links.Site.FanPage)),
                        Links.Has(Links.Site.SupportMail)
                            ? Button("banAppealMail", Look.Primary, WriteAppeal)
                            : Button("banAppeal", Look.Primary, () => appealForm.Active = true)))),
            appealForm.Hidden());

    protected override void OnFrame() => ShowTimeLeft();

    void ShowTimeLeft()
    {
        var left = BackendSession.Instance.TimeUntil(expired);
        remainTimeTxt.Text =
            $"{LocalizationText.GetText("endInTime")}: {Durations.DaysClock(left)}";
    }

    // The operators write the reason; the usual ones are said in the player's language, any other as written.
    static string ReasonShown(string reason) =>
        knownReasons.TryGetValue(reason.Trim(), out var key) ? LocalizationText.GetText(key) : reason;

    /// <summary>
    /// The lookup trims the reason and ignores case, so " Spam " finds banReasonSpam. Two spellings
    /// of abuse lead to one text.
    /// </summary>
    static readonly Dictionary<string, string> knownReasons = new(StringComparer.OrdinalIgnoreCase)
    {
        ["cheating"] = "banReasonCheating",
        ["spam"] = "banReasonSpam",
        ["abuse"] = "banReasonAbuse",
        ["abusive language"] = "banReasonAbuse",
    };

    /// <summary>
    /// Passes the id as Banned received it, not the readable form that the screen shows.
    /// </summary>
    void WriteAppeal() =>
        VarnTools.SendEMailToSingleRecipient($"Wrongly banned - {SpecialVersionController.instance.GetVersionString()}", userId);
}
