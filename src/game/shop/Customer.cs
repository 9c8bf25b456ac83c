namespace Durnax.Game.Shop;

/// <summary>The player and the menu, as every screen of the shop sees them.</summary>
static class Customer
{
    public static ApplicationUser User => ApplicationUser.Current;

    public static IDataInteractive Data => DataLayer.Current;

    public static PopupNewController Popups => PopupNewController.instance!;

    public static PopupController Notices => PopupController.instance!;

    public static bool IsRewardAdReady => AdvertiseController.instance?.IsRewardAdsReady() == true;

    /// <summary>Words the time left until a server time, as often as the words change.</summary>
    public static IEnumerator<Wait> CountDown(long end, Action<string> show, Action ended)
    {
        while (end - ServerClock.Now is > 0 and var left)
        {
            show(KestruneUtility.GetTimeShow(TimeSpan.FromMilliseconds(left), out var delay, isNeedLongDelay: true));
            yield return Wait.Seconds(delay);
        }

        ended();
    }
}
