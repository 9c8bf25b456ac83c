using Durnax.Rules;

namespace Durnax.Game.Session;

/// <summary>Where an amount of experience stands: the level, the experience within it, and what the level spans.</summary>
public readonly record struct LevelProgress(int Level, int Within, int Span)
{
    public float Fraction => (float)Within / Span;

    public static LevelProgress Of(int exp)
    {
        var config = BackendSession.Instance.configGame;
        var thresholds = config.AllEXPForLevel;
        var level = LevelRules.At(thresholds, exp);
        var span = config.EXPForOneLevel[level];

        // There is no next level at the top, so the bar stays full.
        var within = level == thresholds.Length ? span : Math.Max(0, exp - thresholds[level - 1]);
        return new(level, within, span);
    }

    /// <summary>As the menu's experience bar reads it, with thousands separators.</summary>
    public override string ToString() => $"{Within.Grouped()}/{Span.Grouped()}";
}
