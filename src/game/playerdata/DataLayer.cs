namespace Durnax.Game.PlayerData;

/// <summary>The player-data layer that the login installed: the account's, or the guest's on the device.</summary>
public static class DataLayer
{
    /// <summary>Installed by the login, before which nothing may call it.</summary>
    public static IDataInteractive Current => Singles.Find<IDataInteractive>()!;

    /// <summary>The same, or null before the login has installed one.</summary>
    public static IDataInteractive? Found => Singles.Find<IDataInteractive>();

    /// <summary>Offers the login of the current app the two layers to choose from; the game's start-up calls it.</summary>
    public static void OfferToLogin() => Singles.Set<IDataLayerChoice>(new Choice());

    /// <summary>Makes the layer that the login chose and installs it for the areas, in place of the one before.</summary>
    sealed class Choice : IDataLayerChoice
    {
        public ISessionDataLayer Guest() => Install(new LocalDataInteractive());

        public ISessionDataLayer Account() => Install(new AccountDataInteractive());

        static IDataInteractive Install(IDataInteractive layer)
        {
            Singles.Set(layer);
            return layer;
        }
    }
}
