namespace Durnax.Game.Session;

/// <summary>How the player last signed in, kept on the device so that the next start signs in the same way.</summary>
public static class LoginState
{
    public static LoginType Kind
    {
        get => (LoginType)Prefs.GetInt(PrefsKeys.typeLogin);
        set => Prefs.SetInt(PrefsKeys.typeLogin, (int)value);
    }

    /// <summary>Signed in to an account on the server, rather than as a guest on the device.</summary>
    public static bool IsOnline => Kind is LoginType.LoginByDevice or LoginType.LoginByBrimvex or LoginType.LoginBySocial;

    /// <summary>A login has been made in this run, online or as a guest, and not lost since.</summary>
    public static bool IsSignedIn => BackendSession.Instance.connected;
}
