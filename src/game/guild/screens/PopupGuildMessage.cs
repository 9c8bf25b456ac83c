namespace Durnax.Game.Guild.Screens;

// TODO(guild): the guild's message box; the service calls only what is declared here.
/// <summary>A title, a text and one or two buttons whose actions the caller sets.</summary>
public sealed class PopupGuildMessage : View
{
    public readonly Button btnOK = new();
    public readonly Button btnCancel = new();

    public void SetupInfomation(string title, string info, string Btn) => Active = true;

    public void SetupInfomation(string title, string info, string BtnOK, string BtnCancel) => Active = true;

    public void SetupUpgradeMessage(int memberAdd, int coin) => Active = true;

    public void Reset()
    {
        btnOK.Clicked.Clear();
        btnCancel.Clicked.Clear();
    }

    protected override Widget Layout() => Layers();
}
