namespace Durnax.Game.Session;

public sealed partial class BackendSession
{
    /// <summary>How often a login, or another request of the session's own, is repeated after an error.</summary>
    public const int Retries = 2;

    const string SocialWarningKey = "warningChangeFacebookLogin";
    const string AccountSwitch = """{"errorOnSwitch":"ACCOUNT_SWITCH"}""";

    bool isMovingGuestOnline;

    string BuildName => $"{appVersion}_{versionCode}";

    /// <summary>The number in a version text such as "v1.24a"; 0 when there is none.</summary>
    public static double getVersion(string verStr)
    {
        var number = verStr.Length > 0 ? verStr[1..] : "";
        return VarnTools.ParseNumber(number is [.., var last] && char.IsAsciiLetter(last) ? number[..^1] : number, 0.0);
    }

    /// <summary>Tells the menu's feature gates whether the player is a guest.</summary>
    public static void AnnounceGuest(bool isGuest) => VarnObserver.PostEvent(LoginType.LoginByLocal, isGuest);

    /// <summary>Plays as a guest on this device, under the name and avatar of the stored record.</summary>
    public void LoginByLocal()
    {
        UseLocalData();
        LoginType = LoginType.LoginByLocal;
        connected = true;
        GetInfoUser(dataInteractive.LoadData()!);
        AnnounceGuest(true);
    }

    /// <summary><paramref name="displayName"/> names the account if this device has none yet.</summary>
    public void LoginByDevice(string displayName, int retryTime = Retries)
    {
        BeginOnlineLogin(LoginType.LoginByDevice);
        AnnounceGuest(false);
        Backend.LogInByDevice(displayName, response =>
        {
            if (response.HasErrors && retryTime > 0)
            {
                LoginByDevice(displayName, retryTime - 1);
            }
            else if (response.HasErrors)
            {
                Fail(response);
            }
            else if (response.HasScriptData)
            {
                FinishLogin(response, "LOGINBYDEVICE", OnAuthenticated);
                LoadingPanel.Show(false);
            }
            else
            {
                BugTracking.SendBug("Authent Failed", $"Authent by device failed with error {response.Json}");
                ShowLoginError(
                    response.UserId, $"DeviceID AppVersion {BuildName}_{SpecialVersionController.instance.GetVersionString()}");
            }
        });
    }

    /// <summary>Switches the backend client on; false when it was on already.</summary>
    public bool OnEnableBackend()
    {
        if (Backend.IsOn)
            return false;

        connected = false;
        Backend.SwitchOn();
        return true;
    }

    /// <summary>Moves a guest online: creates the device's account, uploads the record, and logs in to it.</summary>
    public void LoginByDeviceWithSyncData()
    {
        if (isMovingGuestOnline)
            return;

        isMovingGuestOnline = true;
        LoadingPanel.Show(true);
        Backend.LogInByDevice(applicationUser.displayName, response =>
        {
            if (response.HasErrors)
                StayGuest();
            else
                dataInteractive.SyncAccount(GoOnline, StayGuest);
        });

        void GoOnline()
        {
            isMovingGuestOnline = isMenuOpeningPutOff = false;
            LoginByDevice(applicationUser.displayName);
        }

        void StayGuest()
        {
            isMovingGuestOnline = false;
            LoadingPanel.Show(false);
            if (isMenuOpeningPutOff)
                OpenMenu();
        }
    }

    public void LoginBySocial()
    {
        BeginOnlineLogin(LoginType.LoginBySocial);
        Backend.LogInBySocialToken(Outside.Social.AccessToken, response =>
        {
            if (response.HasErrors)
            {
                Log.Info($"The social login failed: {response.Errors.Json}");
                LoginType = LoginType.LoginByDevice;
                AnnounceGuest(false);
                LoginStarter.Instance.StartLogin();
                return;
            }

            FinishSocialLogin(response, $"{BuildName} LOGINBYFACEBOOK  ERROR: ", reportsAnswer: false, () =>
            {
                AnnounceGuest(false);
                GetInfoUser(response);
                Menu?.socialLinkManager?.GetSocialAvatar("");
                if (Prefs.GetBool(SocialWarningKey))
                    return;

                BrimvexIdManager.instance.ShowLoginPopup("syncAccWarning");
                Prefs.SetBool(SocialWarningKey, true);
            });
        });
    }

    /// <summary>A second way in by the social token, which leaves the player with the device login.</summary>
    public void LoginByGamesPlatform(int retryTime = Retries)
    {
        BeginOnlineLogin(LoginType.LoginByBrimvex);
        Backend.LogInBySocialToken(Outside.Social.AccessToken, response =>
        {
            if (response.HasErrors)
            {
                LoginType = LoginType.LoginBySocial;
                if (retryTime > 0 && response.Errors.Json != AccountSwitch)
                    LoginBySocial();
                else
                    Fail(response);
                return;
            }

            FinishSocialLogin(response, $"{appVersion} LOGINBYGOOGLE  ERROR: ", reportsAnswer: true, () =>
            {
                LoginType = LoginType.LoginByDevice;
                GetInfoUser(response);
            });
        });
    }

    public void PressLoginBySocial() => Menu?.socialLinkManager?.CheckSocialLogin();

    public IEnumerator<Wait> IELoginBySocial(float timer)
    {
        yield return Wait.Seconds(timer);
        Menu?.socialLinkManager?.LoginBySocial();
    }

    public void OnAuthenticated(AuthenticationResponse response)
    {
        if (Admit(response))
            GetInfoUser(response);
    }

    /// <summary>Runs <paramref name="load"/>; an answer that it cannot read is reported and shown as a login error.</summary>
    public void FinishLogin(AuthenticationResponse response, string flow, Action<AuthenticationResponse> load)
    {
        try
        {
            load(response);
        }
        catch (Exception failure)
        {
            ReportFailure($"{flow} ERROR AT: {error}", failure);
            ShowLoginError(response.UserId, $"DeviceID AppVersion {BuildName}");
        }
    }

    /// <summary>Opens the ban screen if there is a ban, and says whether there is.</summary>
    public bool ShowBan(BanNotice? ban)
    {
        if (ban == null)
            return false;

        Menu?.CoverWithLoadingScreen();
        Menu?.bannedController.Banned(ban.Reason ?? "", applicationUser.userID, ban.Until ?? 0);
        return true;
    }

    void OnBackendAvailability(bool isReady)
    {
        if (LoginType != LoginType.LoginByLocal || dataInteractive is not { IsGuest: true })
            return;

        connected = true;
        LoginByDeviceWithSyncData();
    }

    /// <summary>From now on every operation on the player's data goes to the backend.</summary>
    public void UseOnlineData() => dataInteractive = IDataLayerChoice.Current.Account();

    /// <summary>From now on the player's data is simulated on this device.</summary>
    public void UseLocalData() => dataInteractive = IDataLayerChoice.Current.Guest();

    /// <summary>A login is to be made afresh: nothing counts as connected, and no disconnection is pending.</summary>
    public void ForgetConnection()
    {
        IsDisconnect = false;
        connected = false;
    }

    void BeginOnlineLogin(LoginType type)
    {
        UseOnlineData();
        LoginType = type;
        Backend.SwitchOn();
        Menu?.Active = true;
    }

    /// <summary>An answer that cannot be read is reported, and sends the player back to the device's account.</summary>
    void FinishSocialLogin(AuthenticationResponse response, string heading, bool reportsAnswer, Action load)
    {
        try
        {
            if (Admit(response))
                load();
        }
        catch (Exception failure)
        {
            Log.Error($"{heading}{error}", failure);
            dataInteractive.SendBug(LEVEL.ERROR, $"VERSION {heading}{error}");
            dataInteractive.SendBug(LEVEL.ERROR, $"{Device.SystemName} {failure}");
            if (reportsAnswer && response.HasScriptData)
                dataInteractive.SendBug(LEVEL.ERROR, response.ScriptData.Json);

            ShowLoginError(response.UserId, $"FacebookID AppVersion {appVersion}");
            Outside.Social.SignOut();
            LoginType = LoginType.LoginByDevice;
        }

        Menu?.socialLinkManager?.CheckStatusButtonConnect();
    }

    /// <summary>
    /// Takes the identity and the time from a login answer. False when the version or a ban keeps the player out.
    /// </summary>
    bool Admit(AuthenticationResponse response)
    {
        var data = response.ScriptData;
        connected = true;
        ServerCopy.TakeUserId(response.UserId);
        error = "currentMilitime";
        currentMilitime = data.Read<ServerTime>().Now ?? 0;
        var notices = data.Read<LoginNotices>();
        if (isDeveloper || notices.RequiredVersion is not { } required || getVersion(appVersion) >= getVersion(required))
            return !ShowBan(notices.Ban);

        Menu?.CoverWithLoadingScreen();
        Menu?.ErrorWhenNewVersion(required);
        return false;
    }

    void ReportFailure(string where, Exception failure)
    {
        Log.Error(where, failure);
        dataInteractive.SendBug(LEVEL.ERROR, $"VERSION {BuildName} {where} REASON: {failure.Message}");
    }

    static void ShowLoginError(string userId, string details)
    {
        Menu?.CoverWithLoadingScreen();
        Menu?.ErrorWhenLogin(userId, details);
    }
}
