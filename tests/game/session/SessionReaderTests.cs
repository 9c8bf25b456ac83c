using Durnax.Game.Rooms;
using Durnax.Game.Session;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Session;

/// <summary>The narrow ways into the session read its own state, not a neighbour of it.</summary>
public sealed class SessionReaderTests : SessionTest
{
    [Fact]
    public void The_record_counts_as_loaded_only_once_an_account_has_loaded_it()
    {
        Boot();
        Assert.False(ApplicationUser.IsLoaded);

        // The tutorial's first start signs in as a guest on the device, which loads no account.
        LogIn();
        Assert.False(ApplicationUser.IsLoaded);

        GoOnline();
        Assert.True(ApplicationUser.IsLoaded);
    }

    [Fact]
    public void A_face_that_is_missing_or_unknown_is_the_first_built_in_one()
    {
        Boot();
        Assert.Equal(
            ("avatars/0", "avatars/4", "avatars/0", 12),
            (AvatarPictures.Default.Name, AvatarPictures.BuiltInAt("4").Name, AvatarPictures.BuiltInAt("12").Name, AvatarPictures.BuiltIn.Count));
    }

    [Fact]
    public void The_battle_counts_are_the_sessions_own_each_under_its_name()
    {
        Boot();
        LogIn();
        Manager.applicationUser.battle = Manager.scalingStartBattle + 1;
        (BattleTally.BattlesToday, BattleTally.AdsToday, BattleTally.WinChain, BattleTally.Form) = (3, 5, -2, 7);

        Assert.Equal((3, 5, -2, 7), (Manager.todayBattleCount, Manager.todayViewAdsCount, Manager.winChain, Manager.totalTop1));
        Assert.Equal((3, 5, -2, 7), (BattleTally.BattlesToday, BattleTally.AdsToday, BattleTally.WinChain, BattleTally.Form));
    }

    [Fact]
    public void The_build_reports_its_full_version_and_its_one_region()
    {
        Boot();
        Assert.Equal((Manager.appVersion, Manager.versionCode), (GameBuild.Version, GameBuild.Code));
        Assert.NotEqual(Manager.mainAppVersion, GameBuild.Version);

        // This edition asks the lobby for its one region, whichever the player has chosen.
        Assert.Equal("IR", PingManager.RegionText);
    }

    [Fact]
    public void An_error_answer_is_kept_for_the_report_and_gives_up_on_the_server()
    {
        GoOnline();
        ServerConnection.Fail(new LogEventResponse(new() { [Wire.Errors] = new ScriptData { ["error"] = "timeout" } }));

        Assert.True(ServerConnection.IsLost);
        Assert.Contains("timeout", Manager.reasonDisconnect);
    }
}
