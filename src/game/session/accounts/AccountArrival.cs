namespace Durnax.Game.Session;

/// <summary>Tells a guest who has just become an account what that opened, once the account's menu is there.</summary>
static class AccountArrival
{
    public static void TellOnceOnline()
    {
        Action<object?>? listener = null;
        listener = _ =>
        {
            if (BackendSession.Instance.LoginType == LoginType.LoginByLocal || MainMenu.instand is not { } menu)
                return;

            VarnObserver.RemoveListener(SessionEvent.userDataInitComplete, listener!);
            menu.WhenFreeForOffers(() => AccountPopups.Tell("accountReady", "accountReadyContent"));
        };
        VarnObserver.RegisterListener(SessionEvent.userDataInitComplete, listener);
    }
}
