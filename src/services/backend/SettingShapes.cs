namespace Durnax.Services.Backend;

// The remote settings that the server serves and reads itself. Each is served as JSON text under its own name; these
// shapes read the object in that text.

/// <summary>Whether newcomers may play as guests before they log in, and whether the game asks for a rating.</summary>
public sealed record PremiumSettings(bool? KeepsLocalGuests, bool? AsksForRating) : IScriptShape<PremiumSettings>
{
    /// <summary>The setting's name among the remote settings.</summary>
    public const string SettingKey = "premiumConfig";

    public const string KeepsLocalGuestsKey = "isUseLocalUser";
    public const string AsksForRatingKey = "isUseRating";

    public static PremiumSettings From(ScriptData data) => new(data.GetBool(KeepsLocalGuestsKey), data.GetBool(AsksForRatingKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(KeepsLocalGuestsKey, KeepsLocalGuests);
        data.Include(AsksForRatingKey, AsksForRating);
    }
}
