namespace Durnax.Game.Analytics;

/// <summary>The boxes by type, as the reports have always named them.</summary>
public static class BoxNames
{
    public static readonly IReadOnlyList<string> Reported =
    [
        "Bronze box", "Silver box", "Golden box", "Platinum box", "Epic box", "Legendary box", "Wooden box",
        "Super Gold box", "Super Platinum box", "Super Rainbow box", "Magic box", "Super magic box", "Ad Box", "Glory box",
    ];
}
