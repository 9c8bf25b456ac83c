namespace Durnax.Game.Session;

/// <summary>How much a player spends. The record and the backend carry the member's name.</summary>
public enum UserSegment
{
    nonSpender = 0,
    minnow = 1,
    dolphin = 2,
    whale = 3,
}
