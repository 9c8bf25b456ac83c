/*
 * Writes skill slots to the preferences, drops one skill and compares the slots read back.
 */
using Durnax.Game.Garage;
using Durnax.Game.Menu;

namespace Durnax.Tests.Game.Menu;

public sealed class SkillSlotTests : GameTest
{
    /// <summary>
    /// A dash is a slot with no stored key, unlike a stored -1. Dropping 0 on "- 2 7" moves the
    /// last skill into the gap and leaves -1 behind: "7 2 -1".
    /// </summary>
    [Theory]
    [InlineData("1 2 3", 2, "1 - 3")]
    [InlineData("1 - 3", 5, "1 5 3")]
    [InlineData("1 2 3", 5, "1 2 3")]
    [InlineData("1 - 7", 0, "1 7 -1")]
    [InlineData("- 2 7", 0, "7 2 -1")]
    [InlineData("1 2 -1", 0, "1 2 -")]
    [InlineData("1 - 3", -1, "1 - 3")]
    public void A_dropped_skill_is_equipped_or_unequipped(string before, int dropped, string after)
    {
        foreach (var (key, skill) in SkillDropZone.SlotKeys.Zip(before.Split(' ')).Where(slot => slot.Second != "-"))
            Prefs.SetInt(key, int.Parse(skill));

        SkillDropZone.Drop(dropped);

        Assert.Equal(after, string.Join(' ', SkillDropZone.SlotKeys.Select(key => Prefs.Has(key) ? $"{Prefs.GetInt(key)}" : "-")));
    }
}
