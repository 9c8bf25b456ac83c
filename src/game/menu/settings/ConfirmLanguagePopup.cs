/*
 * Serves any language with one dialog: each Show puts the language's name into the question and
 * the caller's action on the ok button, while cancel only hides the popup. The change itself is
 * left to that action.
 */
namespace Durnax.Game.Menu;

/// <summary>Asks before the language is changed.</summary>
public sealed class ConfirmLanguagePopup : View
{
    Label question = null!;
    Button okButton = null!;

    public void Show(string languageName, Action confirmed)
    {
        Object.Parent?.Active = true;
        Active = true;
        question.Text = LocalizationText.GetText("chooseLangDes", languageName);
        okButton.Clicked.Set(confirmed);
    }

    protected override Widget Layout() =>
        Dialog(Label("language"), width: 760,
            Column(gap: 32,
                question = Paragraph(),
                Row(gap: 24,
                    Button("cancel", Look.Quiet, Close),
                    okButton = Button("ok", Look.Primary, Close))),
            onClose: Close);

    void Close() => Active = false;
}
