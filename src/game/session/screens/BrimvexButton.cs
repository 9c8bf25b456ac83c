/*
 * Keeps the button's look in step with the e-mail account: enabling reads the current state once,
 * then login events update it until disabling removes the listener. A click logs out or opens the
 * login popup, depending on the state at that moment.
 */
namespace Durnax.Game.Session;

/// <summary>Ties the game to an e-mail account, or logs out of it.</summary>
public sealed class BrimvexButton() : AccountButton("mail")
{
    protected override void OnEnable()
    {
        ShowState(BrimvexIdManager.instance.HasBrimvexId);
        VarnObserver.RegisterListener(BrimvexAccountLogEvent.Login, OnLoginChanged);
    }

    protected override void OnDisable() => VarnObserver.RemoveListener(BrimvexAccountLogEvent.Login, OnLoginChanged);

    protected override void OnClick()
    {
        var accounts = BrimvexIdManager.instance;
        if (accounts.HasBrimvexId)
            accounts.LogoutBrimvexId(BrimvexIdManager.RestartLogin);
        else
            accounts.ShowLoginPopup("accountLogin");
    }

    /// <summary>
    /// A payload other than the boolean true, null included, shows as unconnected.
    /// </summary>
    void OnLoginChanged(object? isTied) => ShowState(isTied is true);
}
