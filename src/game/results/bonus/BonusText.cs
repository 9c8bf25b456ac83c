namespace Durnax.Game.Results;

/// <summary>Shows its object, a bonus text, for a moment.</summary>
public sealed class BonusText : Behaviour
{
    const float ShownSeconds = 3;

    public void CallEff()
    {
        Active = true;
        Run(HideSoon());
    }

    IEnumerator<Wait> HideSoon()
    {
        yield return Wait.Seconds(ShownSeconds);
        Active = false;
    }
}
