namespace Durnax.Game.Match.Weapons;

/// <summary>The template that shows one type of effect.</summary>
public sealed record EffectTemplateByType(NewEffectType type, Template template) : TemplateByType<NewEffectType>(type, template)
{
    /// <summary>Those of the stock effects, which every arena shows unless it brings its own.</summary>
    public static readonly IReadOnlyList<EffectTemplateByType> Stock = [.. Impacts.All.Select(Of)];

    /// <summary>Shows the look, sounds as it appears and goes back to its pool when its time is up.</summary>
    public static EffectTemplateByType Of(ImpactLook look) => new(look.Type, new Template($"{look.Type}", () =>
        look.Make().With(new NewExplosion(look.Type, look.Sound, look.Volume) { destroyTime = look.Seconds })));
}
