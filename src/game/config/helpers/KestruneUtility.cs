using System.Globalization;
using System.Text.RegularExpressions;

namespace Durnax.Game.Config;

/// <summary>The small questions that every screen asks: what exists, what is owned, what mode is being played.</summary>
public static partial class KestruneUtility
{
    /// <summary>Stands for every rarity where one is asked for as a number.</summary>
    public const int AnyRarity = -1;

    // A time left changes to the coarser units a little after they would first fit.
    const int MostHoursShown = 25;
    const int MostMinutesShown = 65;

    /// <summary>The tanks that the tank lists leave out.</summary>
    internal static readonly string[] tankNotShowArr = [];

    static ConfigGame Config => ConfigGame.Current;

    public static int CountAllTank(TypeTankAndSkill TankRole) =>
        Config.Tanks.Count(tank => TankRole == TypeTankAndSkill.count || tank.typeTank == TankRole);

    public static SkillInformation GetSkill(int skillID) => Config.skillInformations[skillID];

    /// <summary>A skill's rarity as a number, or -1 when there is no such skill.</summary>
    public static int GetSkillType(int skillId) => (int?)Config.skillInformations.ElementAtOrDefault(skillId)?.typeSkill ?? -1;

    /// <summary>The rarity of a tank id's or skin id's tank as a number, or -1 when there is no such tank.</summary>
    public static int GetTankType(string? tankId) =>
        (int?)Config.FindTank(tankId is { Length: > 2 } ? tankId[..2] : tankId)?.typeTank ?? -1;

    /// <summary>The skin index within a skin id, or -1 when the text is no skin id.</summary>
    public static int GetTankSkinId(string? tankSkinId) =>
        tankSkinId is { Length: 3 or 4 } ? VarnTools.ParseNumber(tankSkinId[2..], -1) : -1;

    public static bool IsValidStoreService() => VarnTools.IsPlayServicesAvailable();

    /// <summary>Whether the 24 hours stamped under a key are still running. When they are not, the next 24 start now.</summary>
    public static bool IsStillInDay(string keyEvent)
    {
        var now = Time.UnixMilliseconds;
        if (now - VarnTools.ParseNumber(Prefs.GetString(keyEvent, "0"), 0L) <= TimeSpan.MillisecondsPerDay)
            return true;

        Prefs.SetString(keyEvent, now.ToString(CultureInfo.InvariantCulture));
        return false;
    }

    /// <summary>A time left in its two largest units, such as "2d 5h" in English.</summary>
    /// <param name="timeDelayInSecond">How soon the text needs redrawing.</param>
    /// <param name="isNeedLongDelay">Lets that delay be as long as the smaller unit.</param>
    public static string GetTimeShow(TimeSpan timeSpan, out float timeDelayInSecond, bool isNeedLongDelay = false)
    {
        // A countdown may be asked once more after it has run out, and must not show "-1s".
        timeSpan = TimeSpan.FromTicks(Math.Max(timeSpan.Ticks, 0));
        var (text, smallerUnit) = timeSpan switch
        {
            { TotalHours: > MostHoursShown } => (Durations.DaysHours(timeSpan), TimeSpan.SecondsPerHour),
            { TotalMinutes: > MostMinutesShown } => (Durations.HoursMinutes(timeSpan), TimeSpan.SecondsPerMinute),
            _ => (Durations.MinutesSeconds(timeSpan), 1),
        };
        timeDelayInSecond = isNeedLongDelay ? smallerUnit : 1;
        return text;
    }

    /// <summary>Puts a new amount in the place of the amount in a store's price text, keeping its currency sign.</summary>
    public static string GetPriceWithCurrency(string newPriceStr, string originPriceStr)
    {
        var runs = Amount().Count(originPriceStr);
        if (runs == 0)
            return LocalizationText.GetText("buy");

        return Amount().Replace(originPriceStr, run => runs == 1 ? newPriceStr : new string('#', run.Length));
    }

    internal static bool IsOfRarity(TypeTankAndSkill rarity, int type) => type < 0 || (int)rarity == type;

    [GeneratedRegex(@"[\d,.]+")]
    private static partial Regex Amount();
}
