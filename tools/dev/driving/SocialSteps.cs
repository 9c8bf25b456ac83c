using Durnax.Game.Menu;
using Durnax.Game.PlayerData;
using Durnax.Game.Session;
using Durnax.Game.Social;

namespace Durnax.Dev.Driving;

/// <summary>The steps by which players find each other and talk. They click by name, so they work in every language.</summary>
public static class SocialSteps
{
    extension(Driver player)
    {
        public string UserId => player.Read(() => BackendSession.Instance.applicationUser.userID);

        public string Name => player.Read(() => BackendSession.Instance.applicationUser.displayName);

        /// <summary>The social panel, signed in to the social network first if need be.</summary>
        public Driver OpenSocial()
        {
            player.Click("social");
            if (!player.CanClick("social login"))
                return player;

            // A player who has just come by the social network is asked for an e-mail address, which may wait.
            player.Click("social login").Until(() => MainMenu.instance!.socialManager!.tapClickTransform.Active, "the friends show");
            return player.Wait(1).CanClick("close") ? player.Click("close") : player;
        }

        /// <summary>Searches the other by name in the social panel, and asks from the row that it finds.</summary>
        public Driver SearchAndAsk(Driver other) =>
            player.Fill("player name", other.Name).Press(Key.Enter).Until(other.Name).Click("relation").Wait(1);

        /// <summary>Opens another player's profile as a row would.</summary>
        public Driver OpenProfileOf(Driver other)
        {
            var row = new UserItem { UID = other.UserId, DisplayName = other.Name };
            return player.Do(() => DataLayer.Current.GetInformationUser(row)).Until("relation");
        }

        public Driver CloseProfile() => player.Do(() => MainMenu.instance!.otherProfileController!.Item = null);

        public Driver Say(string line) => player.Fill("chat field", line).Press(Key.Enter);
    }
}
