using Durnax.Engine.Text;
using static Durnax.Game.Localisation.LocalizationText;
using static Durnax.Game.Shell.PopupNewController;

namespace Durnax.Game.Session;

/// <summary>The menu's popups as the account flows use them. Every text is given by its key.</summary>
static class AccountPopups
{
    public static void Tell(string title, string content, Action? onClose = null) =>
        Simple(GetText(title), GetText(content), onClose == null ? [] : [onClose]);

    public static void Confirm(string question, Action onYes) =>
        Simple(GetText("confirmation"), GetText(question), [onYes, null]);

    public static void Simple(string title, string content, List<Action?> actions) =>
        PopupNewController.instance?.ShowPopup(PopupType.Simple, title, content, actions);

    public static void AskForEmail(string content, Action<string> onEntered) =>
        Ask(GetText(content), "emailHolder", PopupInput.InputType.Email, onEntered);

    /// <summary>With the server on this machine the code is shown at once; else the player is told where the mail is.</summary>
    public static void AskForCode(string content, string address, Action<string> onEntered)
    {
        var where = Outside.Accounts.LocalCode(address) is { } code
            ? $"{GetText("mailCodeHere", RichText.Escape(code))}\n{GetText("noMailLeaves")}"
            : $"{GetText("mailboxHint")}\n{RichText.Escape(Outside.Accounts.MailboxHint)}";
        Ask($"{GetText(content)}\n{where}", "verifyCodeHolder", PopupInput.InputType.Verify, onEntered);
    }

    static void Ask(string content, string placeholder, PopupInput.InputType type, Action<string> onEntered) =>
        PopupNewController.instance?.ShowPopup(
            PopupType.InputPopup, GetText("inputPopupTitle"), content, GetText(placeholder), type, onEntered);
}
