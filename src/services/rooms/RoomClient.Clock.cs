using Durnax.Engine;
using Durnax.Services.Rooms.Wire;

namespace Durnax.Services.Rooms;

public sealed partial class RoomClient
{
    const double PingIntervalSeconds = 1;
    const int UnreachablePingMs = 3000;

    /// <summary>Smaller differences from the hub's clock are jitter; following them would make timers stutter.</summary>
    const double ClockToleranceSeconds = 0.04;

    /// <summary>An answer this much later than the line explains was held up somewhere, and tells the time badly.</summary>
    const double StaleAnswerSeconds = 0.1;

    readonly List<(Region Region, double Deadline)> regionPings = [];
    double clockOffset;
    double nextPingAt;

    /// <summary>The shared clock, in seconds: the same for every member of a room.</summary>
    public double Time => Now + clockOffset;

    /// <summary>The round trip to the hub, in milliseconds.</summary>
    public int Ping => link?.RoundTripMs ?? 0;

    public RegionCode PreferredRegion { get; set; } = RegionCode.eu;

    /// <summary>The region that was last connected to.</summary>
    public RegionCode Region { get; private set; }

    /// <summary>What the server offers; null until it has been reached once.</summary>
    public IReadOnlyList<Region>? Regions { get; private set; }

    double Now => app.Time.ExactReal;

    /// <summary>Sets the region's <c>IsPinging</c> until its <c>Ping</c> has been measured or given up on.</summary>
    public void PingRegion(Region region)
    {
        region.IsPinging = true;
        regionPings.Add((region, Now + UnreachablePingMs / 1000.0));
        nextPingAt = 0;
    }

    List<Region> ListRegions() =>
        [.. Enum.GetValues<RegionCode>().Select(code => new Region { Code = code, HostAndPort = Connector!.Address })];

    void SetClock(double hubTime) => clockOffset = hubTime - Now;

    void PingIfDue()
    {
        if (regionPings.Count > 0 && Now >= regionPings[^1].Deadline)
            FinishRegionPings(UnreachablePingMs);
        if (!IsConnected || Now < nextPingAt)
            return;

        nextPingAt = Now + PingIntervalSeconds;
        writer.Begin(Message.Ping).Write(Now);
        Send(Delivery.Latest);
    }

    void OnPong(double sentAt, double hubTime)
    {
        FinishRegionPings(Ping);

        var roundTrip = Now - sentAt;
        var estimate = hubTime + roundTrip / 2;
        if (roundTrip < Ping / 1000.0 + StaleAnswerSeconds && Math.Abs(estimate - Time) > ClockToleranceSeconds)
            SetClock(estimate);
    }

    void FinishRegionPings(int ping)
    {
        foreach (var (region, _) in regionPings)
        {
            region.Ping = ping;
            region.IsPinging = false;
        }

        regionPings.Clear();
    }

    /// <summary>The offline hub's clock, which follows the app's frames.</summary>
    sealed class FrameTime(Clock clock) : TimeProvider
    {
        public override long TimestampFrequency => Clock.FramesPerSecond;

        public override long GetTimestamp() => clock.Frame;
    }
}
