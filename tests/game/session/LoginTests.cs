/*
 * Runs the login paths of the session against a test server: tutorial, device, social and email
 * account. A test usually calls Boot to start the game, LogIn to sign in and Settle to let pending
 * work finish; GoOnline gives a player with a server record that a callback can prepare. Results
 * are read from Manager, User and Accounts, and a second Boot stands for a restart in which only
 * stored state counts. Confirm and LogInAs hold the email steps that several tests share.
 */
using System.Text.RegularExpressions;
using Durnax.Game.PlayerData;
using Durnax.Server.Backend;
using Durnax.Game.Session;
using Durnax.Services;
using Durnax.Services.Backend;

namespace Durnax.Tests.Game.Session;

public sealed class LoginTests : SessionTest
{
    const string Email = "pilot@example.com";

    /// <summary>
    /// A property rather than a field, so that each use reads the instance of the moment and not
    /// one held from before a Boot.
    /// </summary>
    static BrimvexIdManager Accounts => BrimvexIdManager.instance;

    [Fact]
    public void A_first_start_plays_the_tutorial_offline_and_remembers_its_step()
    {
        Boot();
        LogIn();
        Assert.True(Manager.IsTutorial() && Tank("0a").isOwned);
        Assert.False(Manager.Backend.IsOn || Manager.IsDoneGetApplicationUser);

        // Leaving step 0 must store step 1, which the restart below reads back. The 100 coins
        // earned offline are expected to be gone, so the step alone is carried over.
        Data.ChangeTutorial(0);
        Data.ChangeCoin(100, "test");
        Boot();
        LogIn();
        Assert.Equal((1, 0, ApplicationUser.NoName), (User.tutorial, User.coin, User.displayName));
    }

    [Fact]
    public void A_device_login_loads_the_record_and_all_that_follows_it()
    {
        // 260 experience is exactly where level 3 begins, and the one card for "1b2" unlocks the
        // third skin of tank 1b. The second skin has no card and must stay locked.
        GoOnline(prepare: record => (record.Exp, record.Score, record.Levels["1b"], record.SkinCards["1b2"]) = (260, 700, 5, 1));

        Assert.True(Manager.IsDoneGetApplicationUser && !Manager.IsTutorial() && !Manager.IsDisconnect);
        Assert.Equal(("first", 3, 700, 5), (User.displayName, User.Level, User.Score, Tank("1b").Level));
        Assert.Equal([true, false, true], Tank("1b").tankSkins.Take(3).Select(skin => skin.isOwned));
        Assert.Equal((4, 14), (User.arenaChooseModeLst.Count, Manager.boxInfo.boxDataLst.Count));
        Assert.NotEmpty(User.allTicketMode!.tStoneCapture.team);
        // The client's clock moves in whole seconds, so it may differ from the server's by up to
        // one second either way.
        Assert.InRange(Manager.currentMilitime - server.Core.Now, -1000, 1000);
        Assert.True(Manager.bonusTimeLeft > Manager.currentMilitime);
    }

    [Fact]
    public void A_device_login_gives_up_when_the_server_is_down()
    {
        Boot();
        // The server goes down after Boot and before the login, so it is the login itself that has
        // to notice and end as disconnected instead of waiting.
        server.Stop();
        LogIn(LoginType.LoginByDevice);

        Assert.True(Manager.IsDisconnect);
        Assert.False(Manager.connected || Manager.IsDoneGetApplicationUser);
    }

    [Fact]
    public void A_social_login_works_and_falls_back_to_the_device_when_its_token_is_bad()
    {
        GoOnline(prepare: record => record.Coins = 777);
        Outside.Social.SignIn(_ => { });
        Settle();
        Boot();
        LogIn(LoginType.LoginBySocial);
        Assert.Equal((LoginType.LoginBySocial, 777, Outside.Social.UserId), (Manager.LoginType, User.coin, User.SocialId));

        Boot();
        // The token is replaced after Boot and before LogIn. The fallback must reach the same
        // record, which the 777 coins prove; a new device account would not have them.
        Outside.Credentials.Store("social.token", "forged");
        LogIn();
        Assert.Equal((LoginType.LoginByDevice, 777), (Manager.LoginType, User.coin));
    }

    [Fact]
    public void An_email_account_moves_to_a_second_device_and_forces_the_first_out()
    {
        GoOnline(prepare: record => record.Coins = 777);
        Confirm(Accounts.Register);
        Assert.Equal((LoginType.LoginByBrimvex, 777), (Manager.LoginType, User.coin));
        // Saving first puts the current preferences into the file. Without it the search below
        // could pass merely because the password had not been written yet.
        Prefs.Save();
        Assert.DoesNotContain(
            Accounts.PlayerLoginPassword, File.ReadAllText(Path.Combine(Device.ProfileFolder!, Preferences.FileName)));

        Boot("second");
        // The second device starts as a local guest, so the 777 coins can only have come with the
        // email account.
        LogIn(LoginType.LoginByLocal);
        Confirm(Accounts.Login);
        Assert.Equal(777, User.coin);

        // The check has to run on the first device, because that is the one that must learn of the
        // login made elsewhere.
        SwitchTo("first");
        Assert.True(Accounts.HasDisconnectByAnotherLogin());
    }

    [Fact]
    public void A_wrong_code_ties_nothing()
    {
        GoOnline();
        Accounts.Register(Email);
        Settle();
        // The mailed code is six digits, so this text cannot match it by chance.
        Accounts.Verify("one");
        Settle();

        Assert.False(Accounts.HasBrimvexId);
        Assert.Equal(LoginType.LoginByDevice, Manager.LoginType);
    }

    [Fact]
    public void An_account_that_the_service_will_not_keep_is_not_reported_as_registered()
    {
        GoOnline();
        var events = RecordAnalytics();
        // The trigger aborts any update of the stored password, so registration gets as far as the
        // database and fails there. Neither the account nor the analytics event may appear after
        // that.
        server.Core.Database.Execute(
            "CREATE TRIGGER full BEFORE UPDATE OF protected_password ON email_accounts BEGIN SELECT raise(ABORT, 'full'); END");
        Confirm(Accounts.Register);
        Assert.Equal((false, LoginType.LoginByDevice), (Accounts.HasBrimvexId, Manager.LoginType));
        Assert.DoesNotContain(events, line => line.Contains("Register Brimvex Id"));

        // The same steps succeed once the trigger is gone, which shows that it alone caused the
        // failure. The list in events keeps filling, so the new line is found in it.
        server.Core.Database.Execute("DROP TRIGGER full");
        Confirm(Accounts.Register);
        Assert.Contains(events, line => line.Contains("Register Brimvex Id"));
    }

    [Fact]
    public void The_second_social_entry_ends_as_a_device_login()
    {
        GoOnline(prepare: record => record.Coins = 777);
        Outside.Social.SignIn(_ => { });
        Settle();

        Boot();
        // This entry must end as a device login even though the social service is signed in, and
        // still load the same record with its 777 coins.
        Manager.LoginByGamesPlatform();
        Settle();
        Assert.Equal((LoginType.LoginByDevice, 777), (Manager.LoginType, User.coin));
    }

    [Fact]
    public void An_account_is_forgotten_over_a_wrong_password_but_not_over_an_outage()
    {
        GoOnline();
        Confirm(Accounts.Register);
        // The outage is tried first because it must leave the account in place; the wrong password
        // afterwards makes the client forget it and fall back to the device.
        server.Stop();
        LogIn();
        Assert.True(Accounts.HasBrimvexId && Manager.IsDisconnect);

        server.Start();
        Accounts.PlayerLoginPassword = "wrong";
        LogIn();
        Assert.Equal((false, LoginType.LoginByDevice), (Accounts.HasBrimvexId, Manager.LoginType));
    }

    [Fact]
    public void An_account_is_kept_over_the_wait_that_wrong_guesses_from_elsewhere_have_started()
    {
        GoOnline();
        Confirm(Accounts.Register);
        // The right password is read before Boot switches to the second device, whose own Accounts
        // need not hold it.
        var password = Accounts.PlayerLoginPassword;

        // A device that the account does not know guesses until the account makes such devices wait.
        Boot("second");
        // The loop runs one time more than FreeWrongGuesses, since the limit itself is included,
        // and that extra guess is what starts the wait.
        for (var guess = 0; guess <= GuessCount.FreeWrongGuesses; guess++)
            LogInAs(Email, "wrong");
        // Even the right password is refused during the wait. The client must take this as a lost
        // connection and keep the account, not as a wrong password that would make it forget.
        LogInAs(Email, password);

        Assert.True(Accounts.HasBrimvexId && Manager.IsDisconnect);
    }

    void LogInAs(string email, string password)
    {
        (Accounts.PlayerLoginEmail, Accounts.PlayerLoginPassword) = (email, password);
        // The credentials are set directly, so this login needs no mailed code, unlike Confirm.
        LogIn(LoginType.LoginByBrimvex);
    }

    [Theory]
    [InlineData("ban")]
    [InlineData("maintenance")]
    [InlineData("v1.3")]
    public void The_record_stays_unloaded_behind(string obstacle)
    {
        // The first login has to succeed, because a ban is filed under the user's id, which is
        // known only afterwards. The obstacle then meets the next start.
        GoOnline();
        var id = User.userID;
        server.Core.ChangeSettings(settings =>
        {
            if (obstacle == "ban")
                settings.Bans[id] = new("cheating", clock.GetUtcNow().AddDays(1));
            else if (obstacle == "maintenance")
                settings.Maintenance = new();
            else
                settings.RequiredVersion = obstacle;
        });
        Boot();
        LogIn();

        // The server did answer, so a refusal must not count as a lost connection, yet the record
        // must stay unloaded.
        Assert.False(Manager.IsDoneGetApplicationUser || Manager.IsDisconnect);
    }

    [Fact]
    public void A_device_that_has_played_online_is_recognised_and_a_failed_write_is_tried_again()
    {
        GoOnline();
        var records = Stage.Add<DeviceRecordControl>();
        server.Stop();
        // Setting the flag by hand announces a loaded record while the server is down, so the
        // write that follows has to fail and leave the check unset for a later try.
        Manager.IsDoneGetApplicationUser = true;
        Settle();
        Assert.False(records.IsCheckAndSetUserData);

        server.Start();
        LogIn();
        Assert.True(records.IsCheckAndSetUserData);

        // With the local preferences erased, the device can no longer be recognised by what it
        // stored itself.
        Prefs.DeleteAll();
        Boot();
        records = Stage.Add<DeviceRecordControl>();
        records.Initialize();
        Settle();
        Assert.True(records.IsInit && !records.IsNewDataUser);
    }

    [Theory]
    [InlineData(true, 500)]
    [InlineData(false, 0)]
    public void Either_answer_settles_the_merge_of_an_old_local_account(bool merge, int coinsGained)
    {
        GoOnline();
        var coins = User.coin;
        var stored = LoginStarter.Instance;
        stored.PlayerData["coin"] = 500;
        // Without this mark the local account counts as not yet merged. Either answer must write
        // it back, so that the question is settled; only merging adds the 500 local coins.
        stored.GetDefaultData()!.Remove("isSyncGameSparks");
        if (merge)
            Manager.SyncAccount();
        else
            Manager.DontSyncAccount();
        Settle();

        Assert.Equal(coins + coinsGained, User.coin);
        Assert.True(stored.GetFromPrefs()!.GetBool("isSyncGameSparks"));
    }

    /// <summary>The default record is kept on the device, so its text stays what older games stored and read back.</summary>
    [Theory]
    [InlineData(LoginType.None, 0)]
    [InlineData(LoginType.LoginByLocal, 4)]
    public void The_default_record_keeps_the_text_that_the_device_has_stored(LoginType type, int tutorial)
    {
        Boot();
        LogIn(type);

        // The comparison is of exact text, so key order, number format and spacing matter as well
        // as values. Only the tutorial step differs between the two cases and is filled in.
        Assert.Equal(
            """
            {"displayName":"NONAME","isSyncGameSparks":true,"scriptData":{"coin":0,"gem":0,"EXP":0,"score":0,"tutorial":TUTORIAL,"avatar":"1|0","battle":0,"destroy":0,"galaxystone":0,"rankno1":0,"beststreak":0,"playerSegment":"nonSpender","skinV2":{"0a":{"skin":"0","lv":1}},"boxCard":"0|0","boxBattle":{"box0":{"ID":-1,"Time":-1},"box1":{"ID":-1,"Time":-1},"box2":{"ID":-1,"Time":-1}},"tankCard":{},"skillCardV2":{},"Skill":{"Skill0":"1|1497542179411","Skill1":"1|1497542179411","Skill2":"1|1497542179411"}}}
            """.Replace("TUTORIAL", $"{tutorial}"),
            LoginStarter.Instance.GetFromPrefs()!.Json);

        // The tutorial plays with the record as a login answer; a guest plays with its own stored record.
        if (type == LoginType.None)
            Assert.Equal(("nonSpender", "0 1 2"), (User.playerSegment, string.Join(' ', User.SkillUser.Select(skill => skill.IDSkill))));
    }

    [Fact]
    public void A_login_answer_may_list_its_skills_and_leave_the_country_out()
    {
        Boot();
        Manager.UseLocalData();
        Manager.GetInfoUser(new AuthenticationResponse(ScriptData.Parse("""
            {"scriptData": {"boxBattle": {}, "skinV2": {"1b": {"lv": 5, "skin": "0|x|99"}}, "todayRank": 300, "vip": "3|1.5",
             "Skill": [{"Skill4": "3|1"}, {"Skill2": "bad"}]}}
            """)));

        // Skills may come as a list of small objects: "3|1" under Skill4 gives skill 4 at level 3,
        // and the unreadable "bad" entry is dropped without spoiling the rest.
        Assert.Equal([(4, 3)], User.SkillUser.Select(skill => (skill.IDSkill, skill.LevelSkill)));
        Assert.Equal(
            ("US", "Guest", 44, -1, 1.5), (User.Country, User.displayName, User.todayRank, User.countRating, User.vipExpired));
    }

    [Theory]
    [InlineData(LoginType.LoginByLocal)]
    [InlineData(LoginType.LoginByDevice)]
    public void The_premium_gift_comes_once_and_takes_nothing_away(LoginType type)
    {
        if (type == LoginType.LoginByDevice)
            GoOnline(prepare: record => record.Levels["0a"] = 7);
        else
            Boot();
        LogIn(type);
        // The gift also brings tanks, so the level is raised first to show that an owned tank is
        // not reset to a lower one.
        Tank("0a").Level = 7;
        var (coins, gems) = (User.coin, User.gem);

        // Online, the answer's purse is the server's, whatever the copy held before it.
        if (type == LoginType.LoginByDevice)
            (User.coin, User.gem) = (1, 2);
        SpecialVersionController.instance.specialVersion = SpecialVersionController.SpecialVersion.premium;
        Manager.IsDoneGetApplicationUser = true;
        Settle();
        Assert.Equal([0, 1, 2, 3, 5], User.SkillUser.Select(skill => skill.IDSkill));
        Assert.True(Tank("0a").Level == 7 && Tank("1b").isOwned && User.vip > 0 && User.RemoveAds == 1);
        var stored = server.Core.Players.Find(User.userID);
        // Online the purse must equal the server's record, replacing the 1 and 2 set above. A
        // guest has no such record, so the gift adds 120 gems to the local purse and leaves the
        // coins alone.
        Assert.Equal(type == LoginType.LoginByDevice ? (stored!.Coins, stored.Gems) : (coins, gems + 120), (User.coin, User.gem));

        var belongings = Belongings();
        // Announcing the loaded record again would trigger the gift a second time if it were not
        // remembered as given.
        Manager.IsDoneGetApplicationUser = true;
        Settle();
        Assert.Equal(belongings, Belongings());
    }

    /// <summary>Asks for a code, enters the one that was mailed, and logs in again as the menu would.</summary>
    void Confirm(Action<string> askForCode)
    {
        askForCode(Email);
        Settle();
        // Single throws unless the mailbox folder holds exactly one file, so a test that confirms
        // twice also relies on there being one file the second time.
        var mail = File.ReadAllText(Directory.GetFiles(server.MailboxHint).Single());
        Accounts.Verify(Regex.Match(mail, @"\d{6}").Value);
        Settle();
        LogIn();
    }
}
