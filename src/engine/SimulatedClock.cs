namespace Durnax.Engine;

/// <summary>A calendar that moves only when told to; the apps and the server of one simulation share it.</summary>
public sealed class SimulatedClock : TimeProvider
{
    /// <summary>A Wednesday morning, well away from the daily and weekly resets.</summary>
    public static readonly DateTimeOffset Epoch = new(2026, 3, 4, 9, 0, 0, TimeSpan.Zero);

    long ticks;

    public TimeZoneInfo Zone { get; set; } = TimeZoneInfo.Utc;

    public override TimeZoneInfo LocalTimeZone => Zone;
    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override DateTimeOffset GetUtcNow() => Epoch.AddTicks(GetTimestamp());

    public override long GetTimestamp() => Interlocked.Read(ref ticks);

    public void Advance(TimeSpan span) => Interlocked.Add(ref ticks, span.Ticks);

    public void AdvanceFrame() => Advance(TimeSpan.FromTicks(TimeSpan.TicksPerSecond / Clock.FramesPerSecond + 1));
}
