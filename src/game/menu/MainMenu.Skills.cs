/*
 * Keeps the three equipped skills in step with the preferences. LoadSkillInfo is the way in for
 * every change: it rebuilds the slots and their pictures from the stored values, then tells the
 * loadout. The preferences hold an index into the configured skills, while equipped holds skill
 * ids.
 */
namespace Durnax.Game.Menu;

// The three skills that go into battle. They live in the preferences.
public sealed partial class MainMenu
{
    /// <summary>
    /// Doubles as the default for a missing key; being negative, it can never be a valid skill
    /// index.
    /// </summary>
    public const int EmptySlot = -2;

    /// <summary>How older versions stored the shield.</summary>
    const int OldShield = -1;

    readonly int[] equipped = [EmptySlot, EmptySlot, EmptySlot];

    public int skill1 => equipped[0];
    public int skill2 => equipped[1];
    public int skill3 => equipped[2];

    public bool HasEmptySkillSlot => equipped.Contains(EmptySlot);

    public IReadOnlyList<Image> selected_Img => startPage.tankCard.skillImages;

    public static int getSkillLV(int skillID) => User.OwnedSkill(skillID)?.LevelSkill ?? 1;

    public void LoadSkillInfo()
    {
        foreach (var (slot, key) in SkillDropZone.SlotKeys.Index())
        {
            var stored = Prefs.GetInt(key, EmptySlot);
            if (stored == OldShield)
            {
                equipped[slot] = OldShield;
                Prefs.Delete(key);
                continue;
            }

            // An index outside the list, such as -2, gives null here, which empties the slot and
            // its picture.
            var skill = ConfigGame.Current.skillInformations.ElementAtOrDefault(stored);
            equipped[slot] = skill?.skillID ?? EmptySlot;
            selected_Img[slot].Picture = skill?.skillImageActive ?? SkillDropZone.EmptyPicture;
        }

        // Told once, after the loop, so that the loadout finds all the slots settled.
        gearUpController.OnChangeSkill();
    }

    public void UpdateCheckSkill() => LoadSkillInfo();

    public bool isUsing(int idtype) => equipped.Contains(idtype) || (idtype == SkillIds.Shield && skill3 == OldShield);

    /// <summary>Empties slot 1 or 2; any other number means slot 3.</summary>
    public void RemoveSelectSkill(int pos)
    {
        // Positions count from 1: 2 deletes key 1, while 3, and also 0, deletes key 2. The reload
        // then finds no value and empties the slot.
        Prefs.Delete(SkillDropZone.SlotKeys[pos is 1 or 2 ? pos - 1 : 2]);
        LoadSkillInfo();
    }

    /// <summary>Whether the slots' pictures stop the pointer.</summary>
    public void DisableForDrag(bool value)
    {
        // Contrary to the name, true makes the pictures catch the pointer and false lets it
        // through.
        foreach (var image in selected_Img)
            image.IgnoresPointer = !value;
    }
}
