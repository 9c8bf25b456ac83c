namespace Durnax.Game.Session;

/// <summary>
/// Tells a guest who has just become an account what that opened. The notice is owed in the device's preferences until
/// a free menu has shown it: a player who sets off for a match, or closes the game, before the menu is free still hears
/// it at the next menu that is.
/// </summary>
static class AccountArrival
{
    const string OwedKey = "accountReadyOwed";

    static bool IsOwed => Prefs.GetBool(OwedKey);

    /// <summary>The guest's record is on the server now.</summary>
    public static void Owe()
    {
        Prefs.SetBool(OwedKey, true);
        Prefs.Save();
    }

    /// <summary>Runs whenever an online menu has the account's data: at the login and at every return from a match.</summary>
    public static void TellIfOwed(ISessionMenu menu)
    {
        if (!IsOwed || BackendSession.Instance.LoginType == LoginType.LoginByLocal)
            return;

        // Each menu that opens asks again, since a menu left for a match takes its waiting offer with it; the first to
        // show it pays what is owed, so two that wait at once tell it once.
        menu.WhenFreeForOffers(() =>
        {
            if (!IsOwed)
                return;

            Prefs.SetBool(OwedKey, false);
            Prefs.Save();
            // The account's id takes the place of the guest's, which the profile showed until now.
            var content = $"{LocalizationText.GetText("accountReadyContent")}\n{LocalizationText.GetText("userIdLine", ApplicationUser.Current.userID)}";
            AccountPopups.Simple(LocalizationText.GetText("accountReady"), content, []);
        });
    }
}
