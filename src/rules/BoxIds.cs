namespace Durnax.Rules;

/// <summary>The boxes of the box table that rules single out, by their ids.</summary>
public static class BoxIds
{
    public const int Bronze = 0;
    public const int Silver = 1;
    public const int Golden = 2;
    public const int Platinum = 3;
    public const int Epic = 4;
    public const int Legendary = 5;
    public const int Free = 6;
    public const int SuperRainbow = 9;
    public const int Magic = 10;
    public const int SuperMagic = 11;
    public const int Ad = 12;
    public const int Glory = 13;
}
