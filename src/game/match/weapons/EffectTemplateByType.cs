namespace Durnax.Game.Match.Weapons;

/// <summary>The template that shows one type of effect.</summary>
public sealed record EffectTemplateByType(NewEffectType type, Template template) : TemplateByType<NewEffectType>(type, template);
