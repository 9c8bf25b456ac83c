namespace Durnax.Rules;

/// <summary>The tanks' ids: the family's digit and the tank's letter, which are also its place in the catalogue.</summary>
public static class TankIds
{
    public const string LawWhisper = "0a";
    public const string Teliot = "0b";
    public const string DarkAge = "0c";
    public const string Voltez = "0d";
    public const string Tesla = "0e";
    public const string Sentinel = "0f";
    public const string SkullKing = "1a";
    public const string Scorpunk = "1b";
    public const string Vulture = "1c";
    public const string Silverback = "2a";
    public const string Titan = "2b";
    public const string BadDoctor = "3a";
    public const string Nanos = "3b";
    public const string Cetacean = "4a";
    public const string Hermit = "4b";
    public const string Rimefog = "5a";
    public const string Brittlebone = "5b";

    /// <summary>The tank that every new player owns.</summary>
    public const string Starter = LawWhisper;

    /// <summary>A tank that the weapons can fire but that no catalogue lists, so it has no name of its own yet.</summary>
    public const string Starlet = "5c";
}
