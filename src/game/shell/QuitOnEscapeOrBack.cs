namespace Durnax.Game.Shell;

/// <summary>Ends the game on the back key, without asking.</summary>
public sealed class QuitOnEscapeOrBack : Behaviour
{
    protected override void OnFrame()
    {
        if (Input.WasPressed(Key.Escape))
            App.Current.RequestQuit();
    }
}
