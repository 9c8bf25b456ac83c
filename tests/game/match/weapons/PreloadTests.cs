/*
 * Preloads projectile pools by tank id and checks both the pool manager and the log entries
 * collected through the options' sink.
 */
using Durnax.Game.Config;
using Durnax.Game.Match.Weapons;

namespace Durnax.Tests.Game.Match.Weapons;

public sealed class PreloadTests : GameTest
{
    readonly List<LogEntry> said;

    public PreloadTests() : this([])
    {
    }

    /// <summary>
    /// The list is made before the base constructor runs, because the options handed to it already
    /// hold said.Add.
    /// </summary>
    PreloadTests(List<LogEntry> said) : base(new AppOptions { LogSink = said.Add }) => this.said = said;

    [Fact]
    public void A_tank_with_a_gun_gets_its_pool_and_an_unknown_one_is_reported_and_gets_none()
    {
        Projectiles.Preload("3a");
        Assert.True(PoolManager.HasPool(Projectiles.Of("3a")));
        Assert.DoesNotContain(said, entry => entry.Severity == Severity.Warning);

        Projectiles.Preload("9z");
        Assert.Contains(new LogEntry(Severity.Warning, "Need to add pool for this tank:9z"), said);
        Assert.False(PoolManager.HasPool(Projectiles.Of("0a")));
    }
}
