namespace Durnax.Game.Session;

/// <summary>One of the three slots that hold the boxes won in battle.</summary>
public sealed class BoxBattle
{
    public const int NoBox = -1;
    public const long NotStarted = -1;

    public int IDBox = NoBox;

    /// <summary>The server time at which the box opens, once its timer has been started.</summary>
    public long timeNextOpen = NotStarted;

    /// <summary>Offline only: which scripted result the box holds.</summary>
    public int localBoxIndex;

    public bool IsEmpty => IDBox < 0;
}
