using Durnax.Engine.Ui;
using Durnax.Game.Config;
using Durnax.Game.Session;
using static Durnax.Engine.Ui.Layouts;
using static Durnax.Game.Art.Widgets;

namespace Durnax.Dev.Gallery;

/// <summary>One of the screens that stop a login, which ordinary play never shows.</summary>
public abstract class SessionPage<TScreen>(string name) : GalleryPage(name) where TScreen : View, new()
{
    public override void Build()
    {
        ConfigGame.Current.Initialization();

        // Never put on stage: the screens only read the clock and the record, and there is no server to talk to.
        var session = new BackendSession();
        Singles.Set(session);
        Singles.Set(new LoginStarter());
        (session.applicationUser.displayName, session.applicationUser.EXP) = ("Nightjar", 9000);
        session.applicationUser.avatarSpr = session.avatarIcon[3];

        var screen = new TScreen();
        Stage.Add(Canvas(Stars(), screen));
        Show(screen);
    }

    protected abstract void Show(TScreen screen);
}

public sealed class BanPage() : SessionPage<BannedController>("ban")
{
    protected override void Show(BannedController screen) =>
        screen.Banned("Modified game", "5f3a9c0e7b21d4a6c8e1f2b3", TimeSpan.FromHours(50.5).TotalMilliseconds);
}

public sealed class MaintenancePage() : SessionPage<MaintenancePopup>("maintenance")
{
    protected override void Show(MaintenancePopup screen) => screen.SetMaintenance(95 * TimeSpan.MillisecondsPerMinute, null);
}

public sealed class MergePage() : SessionPage<SyncAccountController>("merge")
{
    protected override void Show(SyncAccountController screen) => screen.SetNeedSyncAccount();
}
