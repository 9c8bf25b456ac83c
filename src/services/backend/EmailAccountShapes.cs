namespace Durnax.Services.Backend;

/// <summary>The confirmed address that the account being played is to be tied to.</summary>
public sealed record EmailTie(string UserName) : IScriptShape<EmailTie>
{
    /// <summary>The server checks the key's bounds by name as it reads the request.</summary>
    public const string UserNameKey = "username";

    public static EmailTie From(ScriptData data) => new(data.GetString(UserNameKey) ?? "");

    public void WriteTo(ScriptData data) => data[UserNameKey] = UserName;
}

/// <summary>The answer to a tie: its error code, 0 when tied, and the new password of the account.</summary>
public sealed record EmailTieAnswer(int? ErrorCode, string? Password = null) : IScriptShape<EmailTieAnswer>
{
    const string ErrorCodeKey = "errorCode";
    internal const string PasswordKey = "password";

    public static EmailTieAnswer From(ScriptData data) => new(data.GetInt(ErrorCodeKey), data.GetString(PasswordKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ErrorCodeKey, ErrorCode);
        data.Include(PasswordKey, Password);
    }
}

/// <summary>The address and password of a confirmed account, which the game logs in with.</summary>
public sealed record EmailLogin(string? UserName, string? Password) : IScriptShape<EmailLogin>
{
    const string UserNameKey = "userName";

    public static EmailLogin From(ScriptData data) => new(data.GetString(UserNameKey), data.GetString(EmailTieAnswer.PasswordKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(UserNameKey, UserName);
        data.Include(EmailTieAnswer.PasswordKey, Password);
    }
}

/// <summary>The account service's answer: its error code, and once a code is confirmed, the login of the account.</summary>
public sealed record EmailAccountAnswer(int? ErrorCode, EmailLogin? Login = null) : IScriptShape<EmailAccountAnswer>
{
    const string ErrorCodeKey = "errorCode";
    const string LoginKey = "dataGame";

    public static EmailAccountAnswer From(ScriptData data) =>
        new(data.GetInt(ErrorCodeKey), data.GetData(LoginKey) is { } login ? EmailLogin.From(login) : null);

    public void WriteTo(ScriptData data)
    {
        data.Include(ErrorCodeKey, ErrorCode);
        data.Include(LoginKey, Login?.ToScriptData());
    }
}
