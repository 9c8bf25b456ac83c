using Durnax.Dev.Driving;
using Durnax.Game.Config;
using Durnax.Game.Menu;

namespace Durnax.Dev.Tours;

/// <summary>
/// A walk past the screens of one area, for <c>./dev shots</c>; the journeys take it too, without a camera.
/// It runs in every language, so it clicks by object name.
/// </summary>
public abstract class Tour
{
    const float SettleSeconds = 0.6f;

    Action<Driver, string>? shoot;

    public string Name => GetType().Name.Replace(nameof(Tour), "").ToLowerInvariant();

    public static IEnumerable<Tour> All() => typeof(Tour).Assembly.GetTypes()
        .Where(type => type.IsSubclassOf(typeof(Tour)) && !type.IsAbstract)
        .Select(type => (Tour)Activator.CreateInstance(type)!)
        .OrderBy(tour => tour.Name);

    public void Take(World world, Action<Driver, string> camera)
    {
        shoot = camera;
        Walk(world);
    }

    protected abstract void Walk(World world);

    /// <summary>Gives every outside address a value, so that the buttons that lead there show. Do it before the menu.</summary>
    protected static void AddressEveryLink()
    {
        foreach (var site in Enum.GetValues<Links.Site>())
            Links.Current[site] = site == Links.Site.SupportMail ? "support@example.org" : "https://example.org/";
    }

    /// <summary>Lets the screen ease in, then takes its picture.</summary>
    protected Driver Shot(Driver player, string screen, float after = SettleSeconds)
    {
        shoot?.Invoke(player.Wait(after), $"{Name}-{screen}");
        return player;
    }
}
