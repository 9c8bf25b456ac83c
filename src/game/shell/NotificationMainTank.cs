namespace Durnax.Game.Shell;

/// <summary>Marks the loadout until the player has looked at a newly obtained tank, also across restarts.</summary>
public sealed class NotificationMainTank : View
{
    const string PrefsKey = "tankGearUpNotify";

    Widget notificationIcon = null!;

    public static NotificationMainTank? instance => Singles.Find<NotificationMainTank>();

    public void SetEnableNotificationGearUp()
    {
        Prefs.SetInt(PrefsKey, 1);
        notificationIcon.Active = true;
    }

    public void ClearNotificationGearUp()
    {
        Prefs.Delete(PrefsKey);
        notificationIcon.Active = false;
    }

    protected override Widget Layout()
    {
        Singles.Claim(this);
        return notificationIcon = AlertDot().Hidden(!Prefs.Has(PrefsKey));
    }
}
