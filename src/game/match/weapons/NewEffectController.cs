namespace Durnax.Game.Match.Weapons;

/// <summary>Hands out a match's effects by type. Each puts itself back when it is over.</summary>
public sealed class NewEffectController : PoolTypeController<NewEffectType>
{
    /// <summary>The effects of every arena, unless it brings its own.</summary>
    public IReadOnlyList<EffectTemplateByType> effectTemplates { get; init; } = EffectTemplateByType.Stock;

    /// <summary>Outside a match this is a bare one, which shows nothing.</summary>
    public static NewEffectController Instance =>
        Singles.Find<NewEffectController>() ?? Stage.Add(new NewEffectController { effectTemplates = [] });

    /// <summary>Shows an effect and returns it, or nothing if its type has no template.</summary>
    public SceneObject? ActiveEffectInGame(NewEffectType type, Vector3 position, Quaternion quat = default)
    {
        if (SpawnObjectByType(type, position) is not { } effect)
            return null;

        effect.Rotation = quat == default ? Quaternion.Identity : quat;
        effect.Get<NewExplosion>().Activate();
        return effect;
    }

    protected override void Build() => Singles.Set(this);

    protected override void BuildTemplateTable()
    {
        foreach (var (type, template) in effectTemplates)
            templateByType.Add(type, template);

        foreach (var (type, template) in MapEffectController.Instance?.listEffectTemplates ?? [])
            templateByType[type] = template;
    }
}
