namespace Durnax.Game.Analytics;

/// <summary>The switch of the travelling sale, which analytics report. No sale is on offer, so the menu has none.</summary>
public sealed class SaleTravellingControl : Behaviour
{
    public static SaleTravellingControl? instance => Singles.Find<SaleTravellingControl>();

    public enum SaleTravelEventId
    {
        onRefreshPackage = 0,
    }

    public bool isUseSaleTravelling { get; }
}
