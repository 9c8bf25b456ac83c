namespace Durnax.Game.Shell;

/// <summary>Lets the player write to the makers. Its owner sends what is written, and clears the form once answered.</summary>
public sealed class FeedbackForm(Action<string> send) : View
{
    const int Shortest = 3;
    const int Longest = 500;

    InputField message = null!;

    public void SendFeedbackRating()
    {
        if (message.Text.Length < Shortest)
            message.Text = "";
        else
            send(message.Text);
    }

    /// <summary>Empties and closes the form, whatever the answer.</summary>
    public void Clear()
    {
        message.Text = "";
        Active = false;
    }

    protected override Widget Layout() =>
        Dialog(Label("feedBack"), width: 1000,
            Column(gap: 32,
                message = TextArea("feedbackHint", Longest, height: 280),
                Button("send", Look.Primary, SendFeedbackRating)),
            onClose: () => Active = false)
        .OnBackKey();
}
