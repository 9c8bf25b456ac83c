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

    /// <summary>The same, or null while there is none.</summary>
    public static BrimvexIdManager? Found => Singles.Find<BrimvexIdManager>();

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

    static BackendSession Session => BackendSession.Instance;

    static bool IsDev => Outside.Backend.IsPreview;

    public static void RestartLogin() => ISessionMenu.Found?.PressRetryMainMenu();

    /// <summary><paramref name="content"/> is the key of the text that says why the address is asked for.</summary>
    public void ShowLoginPopup(string content) => AccountPopups.AskForEmail(content, Login);

    public void Login(string email)
    {
        PlayerLoginEmail = email;
        PostRequest(WebPaths.Login, new EmailAddress(email, IsDev), result =>
        {
            if (result.errorCode != NoSuchAccount)
                AwaitCode(result);
            else if (Session.LoginType == LoginType.LoginByLocal)
                AccountPopups.Tell("error", "accountNeedsBattles");
            else
                AccountPopups.Confirm("accountRegister", () => Register(email));
        });
    }

    public void Register(string email)
    {
        PlayerLoginEmail = email;
        PostRequest(WebPaths.Register, new EmailAddress(email, IsDev), AwaitCode);
    }

    public void Verify(string code)
    {
        var request = new EmailCode(PlayerLoginEmail, VarnTools.ParseNumber(code, 0), gameTypeId, IsDev);
        PostRequest(WebPaths.Verify, request, result =>
        {
            if (result.errorCode != Accepted)
                ShowPopupVerifyCode(isReverify: true);
            else if (result.password is { } password)
                SwitchToAccount(password);
            else
                TieThisAccount();
        });
    }

    /// <summary>Leaves the backend login with the account service, for other devices to fetch.</summary>
    public void UpdateAccountData(string userName, string password, Action onStored) =>
        PostRequest(WebPaths.UpdateAccount, new EmailAccountUpdate(PlayerLoginEmail, gameTypeId, IsDev, new(userName, password)), result =>
        {
            if (result.errorCode == Accepted)
                onStored();
            else
                ShowFailure();
        });

    public void LoginByBrimvexId(Action<AuthenticationResponse> callBack)
    {
        Session.UseOnlineData();
        Outside.Backend.SwitchOn();
        Outside.Backend.LogInByPassword(PlayerLoginEmail, PlayerLoginPassword, response =>
        {
            // An unreachable server, or one that puts off checking while others guess wrong from this address, says
            // nothing about the password, so the account is kept and the login is tried again later.
            if (response.Errors.ContainsKey(Refusals.ConnectionField)
                || response.Errors.GetString(Refusals.LoginDetails) == Refusals.GuessedTooOften)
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
                BackendSession.AnnounceGuest(false);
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
        if (Found is not null)
            return;

        Singles.Set(this);
        Outside.Backend.LoggedInElsewhere += OnDisconnectByAnotherLogin;
    }

    void OnDisconnectByAnotherLogin()
    {
        IsForceDisconnect = true;
        if (ISessionMenu.Found != null)
            HasDisconnectByAnotherLogin();
        else
            ISessionMatch.Found?.RestartGame();
    }

    void LeaveAccount()
    {
        IsForceDisconnect = false;
        if (Session.LoginType == LoginType.LoginByBrimvex)
            LogoutBrimvexId(RestartLogin);
        else if (Session.LoginType == LoginType.LoginBySocial && ISessionMenu.Found?.socialLinkManager is { } social)
            social.LoginBySocial();
        else
            RestartLogin();
    }

    void AwaitCode(ResultData result)
    {
        if (result.errorCode == Accepted)
            ShowPopupVerifyCode(isReverify: false);
        else
            AccountPopups.Tell("error", "invalidEmail", () => ShowLoginPopup("accountLogin"));
    }

    void ShowPopupVerifyCode(bool isReverify) =>
        AccountPopups.AskForCode(isReverify ? "wrongVerifyCode" : "inputVerifyCode", PlayerLoginEmail, Verify);

    void SwitchToAccount(string password)
    {
        Session.dataInteractive?.SaveData();
        PlayerLoginPassword = password;
        Session.LoginType = LoginType.LoginByBrimvex;
        Session.OnEnableBackend();
        RestartLogin();
        VarnObserver.PostEvent(BrimvexAccountLogEvent.Login, true);
    }

    /// <summary>The address is new to this game: the account being played becomes its account.</summary>
    void TieThisAccount() =>
        Outside.Backend.Send(EventCodes.TieEmailAccount, new EmailTie(PlayerLoginEmail).ToScriptData(), response =>
        {
            if (response.ScriptData.Read<EmailTieAnswer>() is not { ErrorCode: Accepted, Password: { } password })
            {
                ShowFailure();
                return;
            }

            UpdateAccountData(PlayerLoginEmail, password, () =>
            {
                SwitchToAccount(password);
                VarnObserver.PostEvent(SessionEvent.emailTied);
            });
        });

    static void PostRequest<T>(string path, T request, Action<ResultData> onResult) where T : IScriptShape<T> =>
        Outside.Accounts.Post(path, request.ToScriptData(), result =>
        {
            if (result?.Read<EmailAccountAnswer>() is { ErrorCode: { } outcome } answer)
                onResult(new(outcome, answer.Login?.Password));
            else
                ShowFailure();
        });

    static void ShowFailure() => AccountPopups.Tell("error", "accountServiceFailed");

    sealed record ResultData(int errorCode, string? password);
}
