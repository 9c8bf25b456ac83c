namespace Durnax.Game.Results;

/// <summary>The boxes that rules single out.</summary>
public static class BoxIds
{
    public const int Free = 6;
    public const int Ad = 12;
    public const int Glory = 13;
}
