namespace Durnax.Rules;

/// <summary>How many codes a streamer's batch may have: the server makes no other, and the panel asks for no other.</summary>
public static class StreamerLimits
{
    public const int Fewest = 20;
    public const int Most = 200;
}
