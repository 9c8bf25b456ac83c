namespace Durnax.Game.Social;

// TODO(social): only what the guild's chat tab calls is declared.
/// <summary>Says why a channel has no lines.</summary>
public sealed class EmptyChatPanel : View
{
    public Label contentTxt = null!;

    public void SetContent(string msg) => contentTxt.Text = msg;

    protected override Widget Layout() => Column(Icon("chat", 128).Faded(0.55f), contentTxt = Paragraph("noChat").Colored(Theme.Muted));
}
