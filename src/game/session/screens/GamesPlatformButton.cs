/*
 * Shows the games platform's sign-in state through isConnected, whose setter also redraws the
 * button; enabling registers the button with the manager first, then reads the state itself.
 */
namespace Durnax.Game.Session;

/// <summary>Signs in to the games platform, or out of it.</summary>
public sealed class GamesPlatformButton() : AccountButton("trophy")
{
    public bool isConnected
    {
        get;
        set
        {
            field = value;
            ShowState(value);
        }
    }

    protected override void OnEnable()
    {
        GamesPlatformManager.instance?.ShowStatusOn(this);
        isConnected = Outside.Games.IsSignedIn;
    }

    protected override void OnClick() => GamesPlatformManager.instance?.CallLoginOut();
}
