namespace Durnax.Game.Session;

/// <summary>Links the social network for its avatar, and moves players whose login it is when the link ends.</summary>
public sealed class FacebookManager : Behaviour
{
    const string LinkedKey = "LoginFacebook";
    const string FirstSocialIdKey = "oldUserID";
    const float FirstLoginDelaySeconds = 1;
    const int LoginPercent = 50;
    const int PortraitSide = 256;

    /// <summary>The button that shows the link: the settings' or the profile's, whichever was shown last.</summary>
    public Button? btnConenctFacebook { get; private set; }

    bool loaded;

    public bool IsLoginFacebookCache
    {
        get => Prefs.GetBool(LinkedKey);
        private set => Prefs.SetBool(LinkedKey, value);
    }

    static GameSparksManager Session => GameSparksManager.Instance;

    public bool IsFbLogin() => Outside.Social.IsSignedIn;

    /// <summary>Renews a remembered link.</summary>
    public void CheckLoginFacebook()
    {
        if (!IsLoginFacebookCache)
            return;

        if (IsFbLogin())
            CallBackLogin(signedIn: true);
        else
            LoginByFacebook();
    }

    /// <summary>Links the social network, or unlinks it.</summary>
    public void LoginByFacebook()
    {
        if (IsFbLogin())
            Unlink(leavesAccount: Session.LoginType == LoginType.LoginByFacebook);
        else
            Outside.Social.SignIn(CallBackLogin);
    }

    /// <summary>The same from the friend list, where unlinking always returns to the device's account.</summary>
    public void ConnectToFacebook()
    {
        MainMenu.instand?.HideAccountPanels();
        if (IsFbLogin())
            Unlink(leavesAccount: true);
        else
            Outside.Social.SignIn(CallBackLogin);
    }

    /// <summary>For a player whose login is the social network, but who is no longer signed in to it.</summary>
    public void LoginFacebookOld()
    {
        ShowLoginUnderWay();
        if (IsFbLogin())
            LogInAs(LoginType.LoginByDevice);
        else
            Outside.Social.SignIn(CallBackLoginFacebookOld);
    }

    /// <summary>Shows the state of the link on a screen's button from now on.</summary>
    public void ShowLinkOn(Button button)
    {
        btnConenctFacebook = button;
        CheckStatusButtonConnect();
    }

    public void CheckStatusButtonConnect()
    {
        btnConenctFacebook?.Caption.Key = IsFbLogin() ? "Connected" : "getSocialAvatar";
        btnConenctFacebook?.Skin = IsFbLogin() ? Look.Positive : Look.Quiet;
    }

    /// <summary>An empty id means the player's own.</summary>
    public void GetFacebookAvatar(string facebookId) =>
        Session.DownloadPortrait(facebookId.Length > 0 ? facebookId : Outside.Social.UserId, PortraitSide, picture =>
        {
            // The link may have been ended meanwhile.
            if (picture is { } portrait && IsFbLogin())
                ServerCopy.TakeAvatarPicture(portrait);
        });

    void CallBackLogin(bool signedIn)
    {
        // An outage does not end a remembered link: the next start tries again.
        if (!signedIn)
            return;

        IsLoginFacebookCache = true;
        CheckStatusButtonConnect();
        GetFacebookAvatar("");
    }

    void CallBackLoginFacebookOld(bool signedIn)
    {
        CheckStatusButtonConnect();
        if (!signedIn)
        {
            Session.IsDisconnect = true;
            return;
        }

        // Another identity is another account, which may not own the equipped skills.
        if (Prefs.GetString(FirstSocialIdKey) != Outside.Social.UserId)
            GameSparksManager.ResetSkillSlots();
        if (!Prefs.Has(FirstSocialIdKey))
            Prefs.SetString(FirstSocialIdKey, Outside.Social.UserId);

        After(loaded ? 0 : FirstLoginDelaySeconds, () => LogInAs(LoginType.LoginByFacebook));
        loaded = true;

        // The social panel, if it is up, shows the friends by itself once the new record names the network.
    }

    void Unlink(bool leavesAccount)
    {
        Outside.Social.SignOut();
        IsLoginFacebookCache = false;
        CheckStatusButtonConnect();
        MainMenu.instand?.socialManager?.ReSetInfo();
        ServerCopy.TakeAvatarPicture(Session.defaultIcon);
        if (!leavesAccount)
            return;

        GameSparksManager.ResetSkillSlots();
        ShowLoginUnderWay();
        LogInAs(LoginType.LoginByDevice);
    }

    static void LogInAs(LoginType type)
    {
        Session.LoginType = type;
        Prefs.Save();
        FirebaseManager.Instance.FirebaseAuthenticationResponse();
    }

    static void ShowLoginUnderWay()
    {
        MainMenu.instand?.HideAccountPanels();
        MainMenu.instand?.ShowLoadingBar(LoginPercent);
    }
}
