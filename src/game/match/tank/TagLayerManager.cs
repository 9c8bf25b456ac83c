namespace Durnax.Game.Match.Tank;

/// <summary>The tags and physics layers of a match. Walls keep the default of both.</summary>
public static class TagLayerManager
{
    public const string PlayerTag = "Player";
    public const string AIPlayerTag = "AIPlayer";
    public const string BulletTag = "bullet";
    public const string PickupTag = "pickup";
    public const string SensorTag = "sensor";

    public const int PlayerLayer = 8;
    public const int BulletLayer = 14;
    public const int BushLayer = 20;

    /// <summary>Whatever a tank collects: power-ups, wrecks, drops, the stone.</summary>
    public const int PickupLayer = 21;

    /// <summary>Areas on the ground: goals, puddles, shield-free zones.</summary>
    public const int ZoneLayer = 25;
    public const int SensorLayer = 27;

    public static readonly LayerMask Tanks = LayerMask.Of(PlayerLayer);

    /// <summary>All that stops a tank.</summary>
    public static readonly LayerMask Blocking = LayerMask.AllBut(BulletLayer, BushLayer, PickupLayer, ZoneLayer, SensorLayer);
}
