namespace Durnax.Game.Garage;

/// <summary>The zone that equips a skill icon dropped on it, or unequips it if it was equipped.</summary>
public sealed class SkillDropZone : Behaviour, IDropListener
{
    /// <summary>How the third slot stores the shield, which may be in no other.</summary>
    const int StoredShield = -1;

    /// <summary>The picture of a slot with no skill in it.</summary>
    public static readonly Picture EmptyPicture = "skills/empty";

    public static IReadOnlyList<string> SlotKeys { get; } = [PrefsKeys.skill1, PrefsKeys.skill2, PrefsKeys.skill3];

    public void OnDrop(Pointer pointer) => Drop(Draggable.curDragID);

    /// <param name="skillId">Negative when what was dropped is no skill icon.</param>
    public static void Drop(int skillId)
    {
        if (skillId < 0)
            return;

        if (SlotKeys.FirstOrDefault(key => Holds(key, skillId)) is { } equipped)
            Prefs.Delete(equipped);
        else if (SlotKeys.FirstOrDefault(key => !Prefs.Has(key)) is not { } empty)
            Log.Info("Maximum for using");
        else if (skillId == SkillIds.Shield)
            EquipShield();
        else
            Prefs.SetInt(empty, skillId);
    }

    static bool Holds(string key, int skillId) => Prefs.Has(key) && Math.Max(Prefs.GetInt(key), SkillIds.Shield) == skillId;

    static void EquipShield()
    {
        if (Prefs.Has(PrefsKeys.skill3))
            Prefs.SetInt(Prefs.Has(PrefsKeys.skill2) ? PrefsKeys.skill1 : PrefsKeys.skill2, Prefs.GetInt(PrefsKeys.skill3));

        Prefs.SetInt(PrefsKeys.skill3, StoredShield);
    }
}
