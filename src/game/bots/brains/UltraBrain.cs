namespace Durnax.Game.Bots.Brains;

/// <summary>An experiment that only watches: an enemy's score grows while it stays in sight. No bot is given it.</summary>
public sealed class UltraBrain() : TrackingBrain(radiusDetect: 8, passSeconds: 1);
