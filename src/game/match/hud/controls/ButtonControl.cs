namespace Durnax.Game.Match.Hud.Controls;

/// <summary>A behaviour on a button that makes its own action the button's only one.</summary>
public class ButtonControl : Behaviour
{
    protected Button myBtn => (Button)Object;

    public virtual void SetAction()
    {
    }

    protected override void OnStart() => myBtn.Clicked.Set(SetAction);
}
