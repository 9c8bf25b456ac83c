namespace Durnax.Game.Garage;

/// <summary>
/// The menu as the garage asks it for its pages, its start page and the road into a match. The menu scene's controller
/// implements it and holds its place while it is up; in another scene there is none.
/// </summary>
public interface IGarageMenu
{
    /// <summary>The menu while it is up, or null.</summary>
    static IGarageMenu? Found => Singles.Find<IGarageMenu>();

    /// <summary>None until the menu has loaded.</summary>
    MenuPage? CurrentPage { get; }

    /// <summary>Hides a page without opening another.</summary>
    void HidePage(MenuPage page);

    /// <summary>Shows a count on a page's button on the rail.</summary>
    void MarkPage(MenuPage page, int count);

    bool IsStartPageShown { get; set; }

    bool IsModeChoiceShown { set; }

    bool IsHostGameShown { get; }

    // The three skills that go into battle
    bool HasEmptySkillSlot { get; }

    /// <summary>The pictures of the equipped skills, slot by slot.</summary>
    IReadOnlyList<Image> selected_Img { get; }

    bool isUsing(int idtype);

    /// <summary>Reads the slots anew after a skill has been stored in one.</summary>
    void UpdateCheckSkill();

    /// <summary>Empties slot 1 or 2; any other number means slot 3.</summary>
    void RemoveSelectSkill(int pos);

    /// <summary>Swells the loadout's slots between its triggers "begin" and "end".</summary>
    Animator drag_Ani { get; }

    /// <summary>Leads to the loadout, and explains how skills are changed.</summary>
    void GuideToSkills(Skill skill);

    // The road into a match
    /// <summary>Joins a random room of the mode in the galaxy, unless a skill slot is empty.</summary>
    void PlayRandom(RoomMode mode, int mapID);

    void OpenHostGame();

    /// <summary>The room's battle loads once the tank has flown off.</summary>
    void CallSingleMod(int mapID);
}
