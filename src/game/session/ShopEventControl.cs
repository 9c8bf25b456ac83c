namespace Durnax.Game.Session;

/// <summary>
/// The remote setting that says who sees the monthly event: one group of listed countries, and one for the rest.
/// </summary>
public sealed record ShopEventControl(
    ShopEventControl.EventPlayer? localPlayer,
    [property: System.Text.Json.Serialization.JsonPropertyName("globaPlayer")] ShopEventControl.EventPlayer? globalPlayer)
{
    public static ShopEventControl? CreateJsonData(string json) =>
        JsonText.TryRead<ShopEventControl>(json, out var control) ? control : null;

    public bool IsLocal(string country) => localPlayer?.countries?.Contains(country) ?? false;

    public EventPlayer? GetEventPlayer(string country) => IsLocal(country) ? localPlayer : globalPlayer;

    public sealed record EventPlayer(List<string>? countries, List<string?>? segment, int battleCondition)
    {
        public bool Admits(ApplicationUser user) =>
            segment?.Contains(user.playerSegment) == true && user.battle >= battleCondition;
    }
}
