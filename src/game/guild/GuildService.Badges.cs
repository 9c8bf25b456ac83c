namespace Durnax.Game.Guild;

// The guild's badges: which it has unlocked, and the shop's offer of new ones, drawn anew each shop day.
public sealed partial class GuildService
{
    /// <summary>Badge kinds as the draw leaves them in <see cref="typeBadge"/>.</summary>
    public const int PowerBadge = 0;
    public const int RandomBadgeKind = 1;
    public const int FlagBadge = 2;
    public const int CountryBadge = 3;

    /// <summary>Shop slots whose badges the last drawing kept, which the next one does not offer again.</summary>
    public const int RememberedSlots = 4;

    const string LastSlotKey = "NumberSlot_";
    const string SlotKey = "Slot";
    const string CountryBadgeSuffix = "_1";

    public int typeBadge { get; private set; }

    /// <summary>The badges that the guild owns; never null once a set-up has come.</summary>
    public List<string> badgeList { get; private set; } = [];

    public Dictionary<string, bool> badgeUnlocked { get; private set; } = [];

    /// <summary>The badge names drawn in the current pass of the shop.</summary>
    public List<string> listSlotSpr { get; private set; } = [];

    /// <summary>The free badges for a player without a guild, else the guild's own.</summary>
    public void LoadBadgeFree()
    {
        var names = string.IsNullOrEmpty(User.idGuild) ? Config.listFreeBadge : badgeList;
        badgeUnlocked = names.Distinct().ToDictionary(name => name, _ => true);
    }

    /// <summary>The badges that the guild owns, as the server lists them.</summary>
    public void TakeBadges(List<string> badges)
    {
        badgeList = badges;
        LoadBadgeFree();
    }

    public bool CheckBadgeUnlock(string name) => badgeUnlocked.ContainsKey(name);

    /// <summary>A new drawing of the shop's badges begins: none of it is offered yet.</summary>
    public void BeginBadgeDraw()
    {
        RemoveSprUnlocked();
        listSlotSpr = [];
    }

    /// <summary>A stored offer's badge is shown, of the kind that it was drawn as.</summary>
    public string RecallBadge(string name, int kind)
    {
        typeBadge = kind;
        return name;
    }

    /// <summary>Takes the badges that the guild unlocked already out of both pools.</summary>
    public void RemoveSprUnlocked()
    {
        Config.randomIcon.RemoveAll(User.listBadgeFree.Contains);
        Config.powerIcon.RemoveAll(User.listBadgeFree.Contains);
    }

    /// <summary>
    /// A badge from one of the two pools, chosen evenly: the first that neither the guild owns nor the last drawing
    /// or this one offered. Empty when that pool has none left; the other pool is not tried.
    /// </summary>
    public string RandomBadge(int slot)
    {
        var isRandomPool = Rng.Range(0, 2) == 1;
        typeBadge = isRandomPool ? RandomBadgeKind : PowerBadge;
        var pool = isRandomPool ? Config.randomIcon : Config.powerIcon;
        var name = pool.FirstOrDefault(candidate => !CheckSpriteLastTime(candidate) && !badgeUnlocked.ContainsKey(candidate));
        if (name is null)
            return "";

        listSlotSpr.Add(name);
        return name;
    }

    /// <summary>The flag of the guild's country, if the guild lacks it; otherwise a pool badge.</summary>
    public string GetNameFlagIcon() =>
        playerGuild is not null && CountryOfGuild() is { } country ? Offer(country.id, FlagBadge) ?? RandomBadge(0) : RandomBadge(0);

    /// <summary>The guild's country's own badge, if one is drawn and the guild lacks it; otherwise a pool badge.</summary>
    public string GetNameCountryIcon() =>
        CountryOfGuild() is { } country ? Offer(country.id + CountryBadgeSuffix, CountryBadge) ?? RandomBadge(1) : RandomBadge(1);

    /// <summary>True when a remembered slot or this drawing already offers the badge.</summary>
    public bool CheckSpriteLastTime(string name) =>
        Enumerable.Range(0, RememberedSlots).Any(slot => Prefs.GetString(LastSlotKey + slot) == name) || listSlotSpr.Contains(name);

    /// <summary>Remembers the badges of this drawing, so that the next one offers others.</summary>
    public void SaveSlotSpriteBadge(List<string> listSpr)
    {
        for (var slot = 0; slot < listSpr.Count; slot++)
            Prefs.SetString(LastSlotKey + slot, listSpr[slot]);
    }

    public void SaveBadge(int slot, string name) => Prefs.SetString(SlotKey + slot, name);

    /// <summary>Remembers today's date as the day of the avatar.</summary>
    public bool CheckTimerAvatar()
    {
        var today = Time.LocalNow;
        Prefs.SetInt("DayAvatar", today.Day);
        Prefs.SetInt("MonthAvatar", today.Month);
        Prefs.SetInt("YearAvatar", today.Year);
        return true;
    }

    CountryList.Country? CountryOfGuild() =>
        playerGuild is { location: { Length: > 0 } location } ? Config.countryConfig.Sheet1.Find(row => row.name == location) : null;

    /// <summary>The badge, if the guild lacks it and it has a picture; null to fall back on the pools.</summary>
    string? Offer(string name, int kind)
    {
        if (badgeUnlocked.ContainsKey(name) || !Config.HasPicture(name))
            return null;

        typeBadge = kind;
        listSlotSpr.Add(name);
        return name;
    }
}
