/*
 * Runs a short dialog on one question label and two buttons, which Ask refills at each step. Show
 * opens it with the first question; the left answer leads to the feedback question, the right one
 * to the store question. Finish ends each path: it hides the dialog, adds to the stored count and
 * then runs the follow-up, if there is one.
 */
namespace Durnax.Game.Menu;

/// <summary>Asks whether the player likes the game: a yes leads to the store, a no to the feedback form.</summary>
public sealed class RatingPrompt : View
{
    Label question = null!;
    Button left = null!;
    Button right = null!;

    static Links.Site Store => SpecialVersionController.instance.GetStoreUrl();

    public void Show(Action onFeedback)
    {
        Active = true;
        Ask(LocalizationText.GetText("ratePopupDes"), ("notReally", AskForFeedback), ("yes", AskForReview));

        void AskForFeedback() =>
            Ask(LocalizationText.GetText("giveFeedBack"), ("noThanks", () => Finish(1)), ("okSure", () => Finish(1, onFeedback)));
    }

    protected override Widget Layout() =>
        Dialog(null, width: 880,
            Column(gap: 32,
                StarRating(5, size: 88).Margin(top: 16),
                question = Heading().Wrapped(),
                Row(gap: 24, left = Button(null, Look.Quiet), right = Button(null, Look.Primary))))
        .OnBackKey(() => Finish(1));

    void AskForReview()
    {
        // Without a store link there is nothing to offer, so this yes counts the full 2 at once: a
        // count of 0 becomes 2, which ends the asking.
        if (!Links.Has(Store))
        {
            Finish(2);
            return;
        }

        Ask(LocalizationText.GetText("sugguestRate", LocalizationText.GetText("storeName")),
            ("noThanks", () => Finish(1)),
            ("okSure", () => Finish(2, () => Links.Open(Store))));
    }

    void Ask(string text, (string Key, Action Then) no, (string Key, Action Then) yes)
    {
        question.Text = text;
        left.Caption.Key = left.Name = no.Key;
        right.Caption.Key = right.Name = yes.Key;
        left.Clicked.Set(no.Then);
        right.Clicked.Set(yes.Then);
    }

    /// <summary>The count decides whether the player is asked again: at 2 and above, never.</summary>
    void Finish(int countUp, Action? then = null)
    {
        Active = false;
        // The step is added to the stored count, so two refusals of 1 each also reach 2.
        DataLayer.Current.SetRating(ApplicationUser.Current.countRating + countUp);
        then?.Invoke();
    }
}
