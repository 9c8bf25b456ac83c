/*
 * Looks up an address by the name of its Site value in a dictionary loaded from JSON, and opens it
 * on the device unless it is empty.
 */
namespace Durnax.Game.Config;

/// <summary>The game's addresses in the outside world, from assets/config/links.json. An empty one is not offered.</summary>
public sealed class Links
{
    readonly Dictionary<string, string> addresses = Assets.Json<Dictionary<string, string>>("config/links.json");

    /// <summary>
    /// The member names serve as the dictionary's keys, so renaming one here but not in the JSON
    /// makes its address read as empty.
    /// </summary>
    public enum Site
    {
        FanPage,
        MakerPage,
        Videos,
        Microblog,
        Photos,
        Website,
        Store,
        PremiumStore,
        SupportMail,
        SocialDevelopers,
    }

    public static Links Current => App.Current.Get<Links>();

    public string this[Site site]
    {
        get => addresses.GetValueOrDefault($"{site}", "");
        set => addresses[$"{site}"] = value;
    }

    public static bool Has(Site site) => Current[site] != "";

    public static void Open(Site site)
    {
        if (Has(site))
            Device.OpenLink(Current[site]);
    }
}
