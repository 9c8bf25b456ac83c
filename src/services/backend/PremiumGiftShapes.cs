namespace Durnax.Services.Backend;

/// <summary>
/// What the premium gift adds beside its tanks and purse: the ids of the skills that it gave, and the VIP that it set
/// as "level|until".
/// </summary>
public sealed record PremiumGiftItems(IReadOnlyList<int>? Skills, string? Vip) : IScriptShape<PremiumGiftItems>
{
    const string SkillsKey = "Skill";
    const string VipKey = "vip";

    public static PremiumGiftItems From(ScriptData data) => new(data.GetIntList(SkillsKey), data.GetString(VipKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(SkillsKey, Skills?.ToList());
        data.Include(VipKey, Vip);
    }
}
