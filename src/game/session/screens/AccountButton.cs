namespace Durnax.Game.Session;

/// <summary>A button that shows whether an outside account is connected, and connects or disconnects it.</summary>
public abstract class AccountButton(string icon) : View
{
    Button button = null!;

    protected abstract void OnClick();

    protected override Widget Layout() => button = Button(icon, "unconnected", Look.Quiet, OnClick);

    protected void ShowState(bool isConnected)
    {
        button.Skin = isConnected ? Look.Positive : Look.Quiet;
        button.Caption.Key = isConnected ? "connected" : "unconnected";
    }
}
