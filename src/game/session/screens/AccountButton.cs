namespace Durnax.Game.Session;

/// <summary>A button that shows whether an outside account is connected, and connects or disconnects it.</summary>
public abstract class AccountButton(string icon) : View
{
    Button MyBtn = null!;

    protected abstract void OnClick();

    protected override Widget Layout() => MyBtn = Button(icon, "unconnected", Look.Quiet, OnClick);

    protected void ShowState(bool isConnected)
    {
        MyBtn.Skin = isConnected ? Look.Positive : Look.Quiet;
        MyBtn.Caption.Key = isConnected ? "connected" : "unconnected";
    }
}
