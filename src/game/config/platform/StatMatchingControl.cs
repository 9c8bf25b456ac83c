namespace Durnax.Game.Config;

/// <summary>The countries that have bot balancing and battle rewards of their own.</summary>
public sealed record StatMatchingControl(string?[]? matchingLocal);
