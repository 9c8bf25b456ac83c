namespace Durnax.Game.Session;

/// <summary>Links the social network for its avatar, and moves players whose login it is when the link ends.</summary>
public sealed class SocialLinkManager : Behaviour
{
    const string LinkedKey = "LoginFacebook";
    const string FirstSocialIdKey = "oldUserID";
    const float FirstLoginDelaySeconds = 1;
    const int LoginPercent = 50;
    const int PortraitSide = 256;

    /// <summary>The button that shows the link: the settings' or the profile's, whichever was shown last.</summary>
    public Button? btnConnectSocial { get; private set; }

    bool loaded;

    public bool IsSocialLinkRemembered
    {
        get => Prefs.GetBool(LinkedKey);
        private set => Prefs.SetBool(LinkedKey, value);
    }

    static BackendSession Session => BackendSession.Instance;

    public bool IsSocialSignedIn() => Outside.Social.IsSignedIn;

    /// <summary>Renews a remembered link.</summary>
    public void CheckSocialLogin()
    {
        if (!IsSocialLinkRemembered)
            return;

        if (IsSocialSignedIn())
            CallBackLogin(signedIn: true);
        else
            LoginBySocial();
    }

    /// <summary>Links the social network, or unlinks it.</summary>
    public void LoginBySocial()
    {
        if (IsSocialSignedIn())
            Unlink(leavesAccount: Session.LoginType == LoginType.LoginBySocial);
        else
            Outside.Social.SignIn(CallBackLogin);
    }

    /// <summary>The same from the friend list, where unlinking always returns to the device's account.</summary>
    public void ConnectToSocial()
    {
        ISessionMenu.Found?.HideAccountPanels();
        if (IsSocialSignedIn())
            Unlink(leavesAccount: true);
        else
            Outside.Social.SignIn(CallBackLogin);
    }

    /// <summary>For a player whose login is the social network, but who is no longer signed in to it.</summary>
    public void LoginSocialOld()
    {
        ShowLoginUnderWay();
        if (IsSocialSignedIn())
            LogInAs(LoginType.LoginByDevice);
        else
            Outside.Social.SignIn(CallBackLoginSocialOld);
    }

    /// <summary>Shows the state of the link on a screen's button from now on.</summary>
    public void ShowLinkOn(Button button)
    {
        btnConnectSocial = button;
        CheckStatusButtonConnect();
    }

    public void CheckStatusButtonConnect()
    {
        btnConnectSocial?.Caption.Key = IsSocialSignedIn() ? "Connected" : "getSocialAvatar";
        btnConnectSocial?.Skin = IsSocialSignedIn() ? Look.Positive : Look.Quiet;
    }

    /// <summary>An empty id means the player's own.</summary>
    public void GetSocialAvatar(string socialId) =>
        Session.DownloadPortrait(socialId.Length > 0 ? socialId : Outside.Social.UserId, PortraitSide, picture =>
        {
            // The link may have been ended meanwhile.
            if (picture is { } portrait && IsSocialSignedIn())
                ServerCopy.TakeAvatarPicture(portrait);
        });

    void CallBackLogin(bool signedIn)
    {
        // An outage does not end a remembered link: the next start tries again.
        if (!signedIn)
            return;

        IsSocialLinkRemembered = true;
        CheckStatusButtonConnect();
        GetSocialAvatar("");
        KeepLinkedAvatar();
    }

    /// <summary>Once logged in with the link standing, the account's record names the network's portrait.</summary>
    public void KeepLinkedAvatar()
    {
        if (IsSocialLinkRemembered && IsSocialSignedIn() && Outside.Backend.IsAuthenticated
            && Session.applicationUser.Avatar != $"2|{Outside.Social.UserId}")
            KeepSocialAvatar(Outside.Social.AccessToken);
    }

    /// <summary>Has the account wear the network's portrait, for others too, or an empty token give it back.</summary>
    static void KeepSocialAvatar(string accessToken) =>
        Outside.Backend.Send(EventCodes.LinkSocialAvatar, new SocialAvatarLink(accessToken).ToScriptData(), answer =>
        {
            if (answer.HasErrors)
                Log.Info($"The social avatar was not kept: {answer.Errors.Json}");
            else if (answer.ScriptData.Read<PlayerBadge>().Avatar is { } avatar)
            {
                // The face follows: the network's portrait, or the picture that the player had chosen before it.
                ServerCopy.TakeAvatar(avatar);
                Session.ShowOwnAvatar();
            }
        });

    void CallBackLoginSocialOld(bool signedIn)
    {
        CheckStatusButtonConnect();
        if (!signedIn)
        {
            Session.IsDisconnect = true;
            return;
        }

        // Another identity is another account, which may not own the equipped skills.
        if (Prefs.GetString(FirstSocialIdKey) != Outside.Social.UserId)
            BackendSession.ResetSkillSlots();
        if (!Prefs.Has(FirstSocialIdKey))
            Prefs.SetString(FirstSocialIdKey, Outside.Social.UserId);

        After(loaded ? 0 : FirstLoginDelaySeconds, () => LogInAs(LoginType.LoginBySocial));
        loaded = true;

        // The social panel, if it is up, shows the friends by itself once the new record names the network.
    }

    void Unlink(bool leavesAccount)
    {
        Outside.Social.SignOut();
        IsSocialLinkRemembered = false;
        CheckStatusButtonConnect();
        ISessionMenu.Found?.ResetSocialInfo();

        // The picture that the player had chosen comes back; only a portrait of the network itself has none to return to.
        if (AvatarText.Parse(Session.applicationUser.Avatar).IsBuiltIn)
            Session.ShowOwnAvatar();
        else
            ServerCopy.TakeAvatarPicture(Session.defaultIcon);
        if (!leavesAccount)
        {
            KeepSocialAvatar("");
            return;
        }

        BackendSession.ResetSkillSlots();
        ShowLoginUnderWay();
        LogInAs(LoginType.LoginByDevice);
    }

    static void LogInAs(LoginType type)
    {
        Session.LoginType = type;
        Prefs.Save();
        LoginStarter.Instance.StartLogin();
    }

    static void ShowLoginUnderWay()
    {
        ISessionMenu.Found?.HideAccountPanels();
        ISessionMenu.Found?.ShowLoadingBar(LoginPercent);
    }
}
