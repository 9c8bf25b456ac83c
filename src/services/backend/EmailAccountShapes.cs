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

    /// <summary>The account's password, which the account service keeps and hands back; the server reads it by name.</summary>
    public const string PasswordKey = "password";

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
        new(data.GetInt(ErrorCodeKey), data.ShapeAt<EmailLogin>(LoginKey));

    public void WriteTo(ScriptData data)
    {
        data.Include(ErrorCodeKey, ErrorCode);
        data.Include(LoginKey, Login?.ToScriptData());
    }
}

/// <summary>
/// A request to the account service: what its path asks, and the device that asks, for a confirmed address is good only for
/// the device that entered the code. The answer comes under "result".
/// </summary>
public sealed record AccountServiceRequest(ScriptData Asked, string DeviceId) : IScriptShape<AccountServiceRequest>
{
    /// <summary>The server reads the request's attributes inside this key, and refuses a request without it.</summary>
    public const string AskedKey = "data";

    /// <summary>The server refuses a confirmation or an update without the device by this key.</summary>
    public const string DeviceIdKey = "deviceId";

    public static AccountServiceRequest From(ScriptData data)
    {
        var asked = data.GetData(AskedKey) ?? [];
        return new(asked, asked.GetString(DeviceIdKey) ?? "");
    }

    public void WriteTo(ScriptData data) =>
        data[AskedKey] = new ScriptData().With(Asked).With(new ScriptData { [DeviceIdKey] = DeviceId });
}

/// <summary>The account service's envelope around its answer, an <see cref="EmailAccountAnswer"/>.</summary>
public sealed record AccountServiceReply(ScriptData? Result) : IScriptShape<AccountServiceReply>
{
    const string ResultKey = "result";

    public static AccountServiceReply From(ScriptData data) => new(data.GetData(ResultKey));

    public void WriteTo(ScriptData data) => data.Include(ResultKey, Result);
}

/// <summary>An address to log in to or to register, to which the service mails a code.</summary>
public sealed record EmailAddress(string Email, bool IsDev) : IScriptShape<EmailAddress>
{
    /// <summary>The server cleans the address as it reads it, and answers a bad one as such.</summary>
    public const string EmailKey = "email";

    /// <summary>Whether the game talks to a preview stage.</summary>
    internal const string IsDevKey = "isDev";

    public static EmailAddress From(ScriptData data) => new(data.GetString(EmailKey) ?? "", data.GetBool(IsDevKey) ?? false);

    public void WriteTo(ScriptData data)
    {
        data[EmailKey] = Email;
        data[IsDevKey] = IsDev;
    }
}

/// <summary>The code that the player typed from the mail to the address, for this game.</summary>
public sealed record EmailCode(string Email, int Code, int GameId, bool IsDev) : IScriptShape<EmailCode>
{
    /// <summary>The server refuses a request whose code is missing or not a number by this key.</summary>
    public const string CodeKey = "code";

    internal const string GameIdKey = "gameId";

    public static EmailCode From(ScriptData data) => new(
        data.GetString(EmailAddress.EmailKey) ?? "", data.GetInt(CodeKey) ?? 0, data.GetInt(GameIdKey) ?? 0,
        data.GetBool(EmailAddress.IsDevKey) ?? false);

    public void WriteTo(ScriptData data)
    {
        data[EmailAddress.EmailKey] = Email;
        data[CodeKey] = Code;
        data[GameIdKey] = GameId;
        data[EmailAddress.IsDevKey] = IsDev;
    }
}

/// <summary>The login that the service is to hand to whoever confirms the address next.</summary>
public sealed record EmailAccountUpdate(string Email, int GameId, bool IsDev, EmailLogin Login) : IScriptShape<EmailAccountUpdate>
{
    public static EmailAccountUpdate From(ScriptData data) => new(
        data.GetString(EmailAddress.EmailKey) ?? "", data.GetInt(EmailCode.GameIdKey) ?? 0, data.GetBool(EmailAddress.IsDevKey) ?? false,
        EmailLogin.From(data));

    public void WriteTo(ScriptData data)
    {
        data[EmailAddress.EmailKey] = Email;
        data[EmailCode.GameIdKey] = GameId;
        data[EmailAddress.IsDevKey] = IsDev;
        Login.WriteTo(data);
    }
}
