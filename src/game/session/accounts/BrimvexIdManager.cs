namespace Durnax.Game.Session;

/// <summary>Posted with true after a login by e-mail account, and with false after its logout.</summary>
public enum BrimvexAccountLogEvent
{
    Login = 0,
}

/// <summary>Ties the game account to an e-mail address, logs in with it, and yields when another device does.</summary>
public sealed class BrimvexIdManager : Behaviour
{
    const byte gameTypeId = 1;
    const string EmailKey = "playerLoginEmail";
    const string PasswordKey = "playerLoginPassword";
    const int Accepted = 0;
    const int NoSuchAccount = -1;

    public static BrimvexIdManager instance => Singles.Get<BrimvexIdManager>();

    /// <summary>The account logged in elsewhere, and the player has not yet confirmed the notice.</summary>
    public bool IsForceDisconnect { get; private set; }

    public string PlayerLoginEmail
    {
        get => Prefs.GetString(EmailKey);
        set => Prefs.SetString(EmailKey, value);
    }

    public string PlayerLoginPassword
    {
        get => Outside.Credentials.Read(PasswordKey);
        set => Outside.Credentials.Store(PasswordKey, value);
    }

    public bool HasBrimvexId => PlayerLoginEmail.Length > 0 && PlayerLoginPassword.Length > 0;

    static GameSparksManager Session => GameSparksManager.Instance;

    public static void RestartLogin() => MainMenu.instand?.PressRetryMainMenu();

    /// <summary><paramref name="content"/> is the key of the text that says why the address is asked for.</summary>
    public void ShowLoginPopup(string content) => AccountPopups.AskForEmail(content, Login);

    public void Login(string email)
    {
        PlayerLoginEmail = email;
        Post(WebPaths.Login, [], (code, _) =>
        {
            if (code != NoSuchAccount)
                AwaitCode(code);
            else if (Session.LoginType == LoginType.LoginByLocal)
                AccountPopups.Tell("error", "accountNeedsBattles");
            else
                AccountPopups.Confirm("accountRegister", () => Register(email));
        });
    }

    public void Register(string email)
    {
        PlayerLoginEmail = email;
        Post(WebPaths.Register, [], (code, _) => AwaitCode(code));
    }

    public void Verify(string code) =>
        Post(WebPaths.Verify, new() { ["code"] = VarnTools.ParseNumber(code, 0), ["gameId"] = gameTypeId }, (outcome, result) =>
        {
            if (outcome != Accepted)
                ShowPopupVerifyCode(isReverify: true);
            else if (result.GetData("dataGame")?.GetString("password") is { } password)
                SwitchToAccount(password);
            else
                TieThisAccount();
        });

    /// <summary>Leaves the backend login with the account service, for other devices to fetch.</summary>
    public void UpdateAccountData(string userName, string password, Action<bool> done)
    {
        var login = new ScriptData { ["gameId"] = gameTypeId, ["userName"] = userName, ["password"] = password };
        Outside.Accounts.Post(WebPaths.UpdateAccount, Signed(login), result => done(result?.GetInt("errorCode") == Accepted));
    }

    public void LoginByBrimvexId(Action<AuthenticationResponse> callBack)
    {
        Session.dataInteractive = new GamesparkDataInteractive();
        Outside.Backend.SwitchOn();
        Outside.Backend.LogInByPassword(PlayerLoginEmail, PlayerLoginPassword, response =>
        {
            // An unreachable server says nothing about the password, so the account is kept.
            if (response.Errors.ContainsKey("connection"))
            {
                Session.Fail(response);
            }
            else if (response.HasErrors)
            {
                LogoutBrimvexId(RestartLogin);
            }
            else
            {
                Session.LoginType = LoginType.LoginByBrimvex;
                GameSparksManager.AnnounceGuest(false);
                Session.FinishLogin(response, "LOGINBYBRIMVEXID", callBack);
            }
        });
    }

    public void LogoutBrimvexId(Action? callBack = null)
    {
        IsForceDisconnect = false;
        PlayerLoginEmail = "";
        Outside.Credentials.Clear(PasswordKey);
        Session.LoginType = LoginType.LoginByDevice;
        VarnObserver.PostEvent(BrimvexAccountLogEvent.Login, false);
        callBack?.Invoke();
    }

    /// <summary>Shows the notice of a forced logout that came during a match, and says whether there was one.</summary>
    public bool HasDisconnectByAnotherLogin()
    {
        if (IsForceDisconnect)
            AccountPopups.Tell("error", "accountForceLogout", LeaveAccount);
        return IsForceDisconnect;
    }

    protected override void OnCreate()
    {
        if (Singles.Has<BrimvexIdManager>())
            return;

        Singles.Set(this);
        Outside.Backend.LoggedInElsewhere += OnDisconnectByAnotherLogin;
    }

    void OnDisconnectByAnotherLogin()
    {
        IsForceDisconnect = true;
        if (MainMenu.instand != null)
            HasDisconnectByAnotherLogin();
        else
            GameController.GetInstance()?.RestartGame();
    }

    void LeaveAccount()
    {
        IsForceDisconnect = false;
        if (Session.LoginType == LoginType.LoginByBrimvex)
            LogoutBrimvexId(RestartLogin);
        else if (Session.LoginType == LoginType.LoginByFacebook && MainMenu.instand?.facebookManager is { } social)
            social.LoginByFacebook();
        else
            RestartLogin();
    }

    void AwaitCode(int outcome)
    {
        if (outcome == Accepted)
            ShowPopupVerifyCode(isReverify: false);
        else
            AccountPopups.Tell("error", "invalidEmail", () => ShowLoginPopup("accountLogin"));
    }

    void ShowPopupVerifyCode(bool isReverify) =>
        AccountPopups.AskForCode(isReverify ? "wrongVerifyCode" : "inputVerifyCode", Verify);

    void SwitchToAccount(string password)
    {
        Session.dataInteractive?.SaveData();
        PlayerLoginPassword = password;
        Session.LoginType = LoginType.LoginByBrimvex;
        Session.OnEnableGamesparksPlatform();
        RestartLogin();
        VarnObserver.PostEvent(BrimvexAccountLogEvent.Login, true);
    }

    /// <summary>The address is new to this game: the account being played becomes its account.</summary>
    void TieThisAccount() =>
        Outside.Backend.Send(EventCodes.TieEmailAccount, new() { ["username"] = PlayerLoginEmail }, response =>
        {
            if (response.ScriptData.GetInt("errorCode") != Accepted
                || response.ScriptData.GetString("password") is not { } password)
            {
                ShowFailure();
                return;
            }

            UpdateAccountData(PlayerLoginEmail, password, stored =>
            {
                if (!stored)
                {
                    ShowFailure();
                    return;
                }

                SwitchToAccount(password);
                TrackNewEvent.TrackSimpleEvent("Register Brimvex Id", "Result", "Success");
            });
        });

    void Post(string path, ScriptData fields, Action<int, ScriptData> onResult) =>
        Outside.Accounts.Post(path, Signed(fields), result =>
        {
            if (result?.GetInt("errorCode") is { } outcome)
                onResult(outcome, result);
            else
                ShowFailure();
        });

    ScriptData Signed(ScriptData fields) =>
        new ScriptData { ["email"] = PlayerLoginEmail, ["isDev"] = Outside.Backend.IsPreview }.With(fields);

    static void ShowFailure() => AccountPopups.Tell("error", "accountServiceFailed");
}
