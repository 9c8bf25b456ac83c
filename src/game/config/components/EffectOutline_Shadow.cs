namespace Durnax.Game.Config;

/// <summary>Gives the label that carries it a thin black outline.</summary>
public sealed class EffectOutline_Shadow : Behaviour
{
    const float Width = 2;

    protected override void OnStart()
    {
        if (Object is Label label)
            label.Ink = label.Ink with { Outline = Width, OutlineColor = Color.Black };
    }
}
