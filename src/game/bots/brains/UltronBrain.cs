namespace Durnax.Game.Bots.Brains;

// TODO(brains): only what the rooms call is declared.
/// <summary>Gives bots their special roles.</summary>
public sealed class UltronBrain : Behaviour
{
    public void SetBotDealer() { }
}
