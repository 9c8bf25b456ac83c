namespace Durnax.Game.Match.Weapons;

/// <summary>Hands out a match's effects by type. Each puts itself back when it is over.</summary>
public sealed class NewEffectController : Behaviour
{
    /// <summary>The effects of every arena, unless it brings its own.</summary>
    public IReadOnlyList<EffectTemplateByType> effectTemplates = Impacts.All;

    readonly Dictionary<NewEffectType, Template> templateByType = [];

    /// <summary>Outside a match this is a bare one, which shows nothing.</summary>
    public static NewEffectController Instance =>
        Singles.Find<NewEffectController>() ?? Stage.Add(new NewEffectController { effectTemplates = [] });

    public Template? GetTemplateByType(NewEffectType type) => templateByType.GetValueOrDefault(type);

    /// <summary>Shows an effect and returns it, or nothing if its type has no template.</summary>
    public SceneObject? ActiveEffectInGame(NewEffectType type, Vector3 position, Quaternion quat = default)
    {
        if (GetTemplateByType(type) is not { } template)
            return null;

        var effect = PoolManager.Spawn<NewExplosion>(template, position, quat == default ? Quaternion.Identity : quat);
        effect.Activate();
        return effect.Object;
    }

    protected override void Build() => Singles.Set(this);

    protected override void OnCreate() => BuildTemplateTable();

    void BuildTemplateTable()
    {
        foreach (var (type, template) in effectTemplates)
            templateByType.Add(type, template);

        foreach (var (type, template) in MapEffectController.Instance?.listEffectTemplates ?? [])
            templateByType[type] = template;
    }
}
