namespace Durnax.Game.Guild.Screens;

/// <summary>What the rivalry's panels share: the rows they have, the colours of a count, the countdown's form.</summary>
public static class RivalryPanels
{
    /// <summary>Rows of the standings: the most guilds that a group holds.</summary>
    public const int Places = 6;

    public static readonly Color Red = Color.Bytes(255, 0, 0);
    public static readonly Color Orange = Color.Bytes(251, 187, 10);
    public static readonly Color Blue = Color.Bytes(0, 210, 255);

    /// <summary>Days, hours and minutes, each with at least two digits.</summary>
    public static string Days(double milliseconds)
    {
        return Durations.DaysHoursMinutes(TimeSpan.FromMilliseconds(Math.Max(0, milliseconds)));
    }

    /// <summary>The most completed quests first; equals keep the order that the server gave them, which is its places'.</summary>
    public static void SortByQuests(Rivalry? rivalry)
    {
        if (rivalry is null)
            return;

        var sorted = rivalry.group.OrderByDescending(guild => guild.questComplete).ToList();
        rivalry.group.Clear();
        rivalry.group.AddRange(sorted);
    }
}
