/*
 * Turns events on the VarnObserver bus into analytics reports. ListenToSession registers one
 * handler for each session event, and each handler either reports at once or hands its payload to
 * a reporter elsewhere. Payloads arrive untyped and are cast, so whoever raises an event must send
 * the type its handler expects, or the cast throws. The announcement of a record leads to
 * ReportRecord, which uses a stored flag to keep the new-player events from repeating.
 */
using static Durnax.Game.Analytics.PlayerFacts;

using Tank = Durnax.Game.Config.MainTankType.ChildTankType;

namespace Durnax.Game.Analytics;

// What the session tells over the bus, reported at the moment that it tells it.
public sealed partial class AnalyticsLog
{
    const string NewUserKey = "newUserKey";

    /// <summary>Reports what the session tells, from now on.</summary>
    public void ListenToSession()
    {
        VarnObserver.RegisterListener(SessionEvent.disconnectedInMenu, _ => TrackSimpleAppEvent("Disconnect_Mainmenu"));
        VarnObserver.RegisterListener(SessionEvent.disconnectedInMatch, _ => TrackSimpleAppEvent("Disconnect_Gameplay"));
        VarnObserver.RegisterListener(SessionEvent.recordAnnounced, _ => ReportRecord());
        VarnObserver.RegisterListener(SessionEvent.recordTold, _ => TrackEventABTestPlayer.TrackSampleTier());
        // The policy is read when the event arrives, not at registration, so a later remote value
        // counts. Any policy other than "nothing" passes true.
        VarnObserver.RegisterListener(SessionEvent.predictionsDue, _ =>
            TrackEventTestCase.TrackSpenderPrediction(RemoteConfigControl.Current.GetAdsBoxPolicy() != "nothing"));
        VarnObserver.RegisterListener(SessionEvent.coinsChanged, change =>
        {
            var (source, amount) = (CurrencyChange)change!;
            EconomyReports.Coins(source, amount);
        });
        VarnObserver.RegisterListener(SessionEvent.gemsChanged, change =>
        {
            var (source, amount) = (CurrencyChange)change!;
            EconomyReports.Gems(source, amount);
        });
        VarnObserver.RegisterListener(SessionEvent.tankUpgradedWithGems, tank => EconomyReports.TankUpgraded((Tank)tank!));
        VarnObserver.RegisterListener(SessionEvent.premiumGiftGiven, gift =>
            TrackPremiumEvent.TrackPremiumBenefit((SpecialVersionController.PremiumGiftInfo)gift!));
        VarnObserver.RegisterListener(SessionEvent.emailTied, _ =>
            TrackNewEvent.TrackSimpleEvent("Register Brimvex Id", "Result", "Success"));
    }

    /// <summary>A new player once for each installation, then the friends and the properties after every load.</summary>
    void ReportRecord()
    {
        // A player who already has a score on a fresh installation is not new: nothing is sent and
        // the key stays unwritten. The key is set before the events go out, so they are not tried
        // again after a failure.
        if (!Prefs.Has(NewUserKey) && User.Score <= 0)
        {
            Prefs.SetInt(NewUserKey, 1);
            TrackEventNewUser();
            TrackEventTutorial();
        }

        TrackEventFriendChange();
        SetUserProperties();
    }
}
