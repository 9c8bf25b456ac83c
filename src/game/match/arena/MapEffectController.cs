namespace Durnax.Game.Match.Arena;

/// <summary>The effects that one arena shows in place of the stock ones.</summary>
public sealed class MapEffectController : Behaviour
{
    public readonly List<EffectTemplateByType> listEffectTemplates = [];

    public static MapEffectController? Instance => Singles.Find<MapEffectController>();

    protected override void Build() => Singles.Set(this);
}
