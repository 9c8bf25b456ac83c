namespace Durnax.Game.Match.Weapons;

/// <summary>A template for each member of <typeparamref name="T"/>.</summary>
public record TemplateByType<T>(T type, Template template) where T : struct, Enum;

/// <summary>Hands out pooled copies of a template, chosen by a type.</summary>
public abstract class PoolTypeController<T> : Behaviour where T : struct, Enum
{
    protected readonly Dictionary<T, Template> templateByType = [];

    public virtual bool CheckEqualType(T type1, T type2) => EqualityComparer<T>.Default.Equals(type1, type2);

    public virtual Template? GetTemplateByType(T type) => templateByType.GetValueOrDefault(type);

    /// <summary>A copy of the type's template at a place, or nothing if the type has none.</summary>
    public virtual SceneObject? SpawnObjectByType(T type, Vector3 position) =>
        GetTemplateByType(type) is { } template ? PoolManager.Spawn(template, position, Quaternion.Identity) : null;

    public void DespawnObjectByType(SceneObject? pooled, T type) => PoolManager.Despawn(pooled);

    protected override void OnCreate() => BuildTemplateTable();

    protected abstract void BuildTemplateTable();
}
