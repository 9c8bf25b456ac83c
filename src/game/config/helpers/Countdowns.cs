namespace Durnax.Game.Config;

/// <summary>The text of a countdown.</summary>
public static class Countdowns
{
    extension(TimeSpan left)
    {
        /// <summary>"HH:MM:SS", with as many hours as there are. A time that has passed reads as zero.</summary>
        public string AsClock =>
            left > TimeSpan.Zero ? $"{(int)left.TotalHours:00}:{left.Minutes:00}:{left.Seconds:00}" : "00:00:00";
    }
}
