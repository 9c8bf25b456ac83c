namespace Durnax.Game.Menu;

/// <summary>Lets the player write to the makers.</summary>
public sealed class FeedbackForm : View
{
    const int Shortest = 3;
    const int Longest = 500;

    InputField message = null!;

    public void SendFeedbackRating()
    {
        if (message.Text.Length < Shortest)
            message.Text = "";
        else
            DataLayer.Current.SendFeedback(message.Text, MainMenu.instance!.typeFeedback);
    }

    /// <summary>Clears the form whatever the answer, and thanks the player for a message that was filed.</summary>
    public void Thank(bool isFiled = true)
    {
        message.Text = "";
        Active = false;
        PopupController.instance?.messageBlack.Show(LocalizationText.GetText(isFiled ? "feedbackThanks" : "feedbackTooMany"));
    }

    protected override Widget Layout() =>
        Dialog(Label("feedBack"), width: 1000,
            Column(gap: 32,
                message = TextArea("feedbackHint", Longest, height: 280),
                Button("send", Look.Primary, SendFeedbackRating)),
            onClose: () => Active = false)
        .OnBackKey();
}
