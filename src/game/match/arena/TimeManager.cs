namespace Durnax.Game.Match.Arena;

// TODO(arena): only what the tanks call is declared.
/// <summary>The match clock.</summary>
public sealed class TimeManager : Behaviour
{
    public string ClockText => "";

    public Label roundTime_txt = Label();

    public double TimeEndGame => 0;

    public void GetOrCreateTime() { }
}
