namespace Durnax.Rules;

public static class GiftCodeRules
{
    /// <summary>The server reads no more of a typed code, so the fields take no more.</summary>
    public const int LongestCode = 32;
}
