/*
 * Asks the player for a line of text and hands it to the caller's action. OnShow fills the labels
 * from param by position, empties and focuses the field, and binds the button to this showing's
 * type and action. The button and the field's own submission both end in Submit, which checks the
 * text, hides the popup and then runs the action.
 */
namespace Durnax.Game.Shell;

/// <summary>Asks for a line of text. It takes: title, content, placeholder, input type, an action for the text.</summary>
public sealed class PopupInput : PopupBase
{
    public enum InputType
    {
        Email = 0,
        Verify = 1,
        Free = 2,
    }

    Label titleTxt = null!;
    Label contentTxt = null!;
    InputField inputField = null!;
    Button submitBtn = null!;

    public override void OnShow(object?[] param)
    {
        base.OnShow(param);
        titleTxt.Text = $"{param[0]}";
        contentTxt.Text = $"{param[1]}";
        inputField.Placeholder.Text = $"{param[2]}";
        inputField.Text = "";
        inputField.Focus();

        // The first four entries of param must be there, or indexing throws. A null or anything
        // but an InputType here counts as Free; only the action after it may be left out.
        var type = param[3] as InputType? ?? InputType.Free;
        CheckInputFieldProperties(type);
        submitBtn.Clicked.Set(() => Submit(type, param.ElementAtOrDefault(4) as Action<string>));
    }

    public void CheckInputFieldProperties(InputType inputType) =>
        inputField.Kind = inputType == InputType.Verify ? InputKind.WholeNumber : InputKind.Text;

    /// <summary>
    /// Not a mere test: on a refusal it puts the error in place of the content text and empties the
    /// field, and Submit leaves the popup open for another try. Only Email is checked, for an '@'.
    /// </summary>
    public bool IsRightInputContent(InputType inputType)
    {
        if (inputType != InputType.Email || inputField.Text.Contains('@'))
            return true;

        contentTxt.Key = "invalidEmail";
        inputField.Text = "";
        return false;
    }

    protected override Widget Layout() =>
        Dialog(titleTxt = Label(), width: 920,
            Column(gap: 32,
                contentTxt = Paragraph(),
                inputField = TextField().Do(field => field.Submitted += _ => submitBtn.Click()),
                submitBtn = Button("ok", Look.Primary)),
            onClose: Hide)
        .OnBackKey();

    void Submit(InputType type, Action<string>? entered)
    {
        if (!IsRightInputContent(type))
            return;

        // Hidden first: the action may ask its next question in this same popup.
        Hide();
        entered?.Invoke(inputField.Text);
    }
}
