using System.Net.Mail;
using System.Security.Cryptography;
using Durnax.Engine;
using Durnax.Server.Backend;
using Durnax.Server.Storage;
using Durnax.Services.Backend;
using Microsoft.AspNetCore.DataProtection;

namespace Durnax.Server.Accounts;

/// <summary>Confirms an e-mail address with a mailed code, and hands the account's login to whoever has confirmed it.</summary>
public sealed class EmailAccounts : Feature
{
    const int Done = 0;
    const int NoAccount = -1;
    const int BadAddress = -2;
    const int Unconfirmed = -3;

    const int MaxAttempts = 5;
    const int SmallestCode = 100_000;
    const string CodeLine = "Your code is";
    const int MaxAddressLength = 200;
    const long CodeLifetime = 15 * Duration.Minute;

    /// <summary>The service must be able to give a password back, so it is encrypted here and hashed only for logins.</summary>
    IDataProtector Protector => field ??= DataProtectionProvider
        .Create(new DirectoryInfo(Server.Options.KeysFolder), builder => builder.SetApplicationName("Kestrune"))
        .CreateProtector("account passwords");

    /// <summary>A code has only so many values, so it is stored under a key that the database does not hold.</summary>
    byte[] CodeKey => field ??= Secrets.Key(Path.Combine(Server.Options.KeysFolder, "mail-codes.key"));

    /// <summary>Wrong codes from each network address, whatever address or device they are for.</summary>
    readonly GuessesByAddress codeGuessesByAddress = new();

    public static string Normalise(string email) => email.Trim().ToLowerInvariant();

    [Serves(WebPaths.Login)]
    ScriptData Login(Call call) => Answer(Address(call) switch
    {
        null => BadAddress,
        var email when StoredPassword(email) is null => NoAccount,
        var email => MailCode(email, DeviceHash(call)),
    });

    [Serves(WebPaths.Register)]
    ScriptData Register(Call call) => Answer(Address(call) is { } email ? MailCode(email, DeviceHash(call)) : BadAddress);

    /// <summary>
    /// A code is tried only against the one mailed for the device that sends it, so a stranger's wrong guesses spend
    /// only the stranger's own; and every wrong one counts on the network address too, which a stranger cannot make
    /// new devices of.
    /// </summary>
    [Serves(WebPaths.Verify)]
    ScriptData Verify(Call call)
    {
        if (Address(call) is not { } email)
            return Answer(BadAddress);

        var code = call.Inside(AccountServiceRequest.AskedKey).Int(EmailCode.CodeKey);
        var device = DeviceHash(call);
        var fromAddress = codeGuessesByAddress.Of(call.Address, Now);
        if (fromAddress?.MustWait(Now) == true)
            return Answer(Unconfirmed);

        var confirmed = Database.Execute(
            """
            UPDATE email_codes SET code_hash = NULL, attempts = 0, confirmed = 1
            WHERE email = @email AND device = @device AND code_hash = @hash AND attempts < @MaxAttempts AND expires > @Now
            """,
            new { email, device, hash = CodeHash(email, code), MaxAttempts, Now });
        if (confirmed == 0)
        {
            // A guess at a code that has run out or is spent could not have been right, and tells nothing.
            var counted = Database.Execute(
                """
                UPDATE email_codes SET attempts = attempts + 1
                WHERE email = @email AND device = @device AND code_hash IS NOT NULL AND attempts < @MaxAttempts AND expires > @Now
                """,
                new { email, device, MaxAttempts, Now });
            if (counted > 0)
                fromAddress?.CountWrong(Now);
            return Answer(Unconfirmed);
        }

        return StoredPassword(email) is { } password
            ? Answer(Done, new EmailLogin(email, Protector.Unprotect(password)))
            : Answer(Done);
    }

    [Handles(EventCodes.TieEmailAccount)]
    ScriptData TieToPlayer(Call call)
    {
        var email = Normalise(call.Text(EmailTie.UserNameKey));
        if (!IsConfirmed(email, call.Session.DeviceHash) || StoredPassword(email) is not null)
            return new EmailTieAnswer(Unconfirmed).ToScriptData();

        var password = Secrets.NewToken();
        Get<Authentication>().SetPassword(call.Player, email, password);
        return new EmailTieAnswer(Done, password).ToScriptData();
    }

    [Serves(WebPaths.UpdateAccount)]
    ScriptData UpdateAccount(Call call)
    {
        var password = call.Inside(AccountServiceRequest.AskedKey).Text(EmailTieAnswer.PasswordKey);
        var device = DeviceHash(call);
        if (Address(call) is not { } email || !IsConfirmed(email, device))
            return Answer(Unconfirmed);

        return Get<Authentication>().CheckPassword(call, email, password, device, check =>
        {
            if (check != PasswordCheck.Right)
                return Answer(Unconfirmed);

            Database.Execute(
                "UPDATE email_accounts SET protected_password = @secret WHERE email = @email",
                new { email, secret = Protector.Protect(password) });
            Database.Execute(
                "UPDATE email_codes SET confirmed = 0 WHERE email = @email AND device = @device", new { email, device });
            return Answer(Done);
        });
    }

    /// <summary>Mails a code for the device that asks; another device's pending code stays as it was.</summary>
    int MailCode(string email, string device)
    {
        // Wrong guesses are forgiven only once the old code has run out; asking for a new one must not buy more of them.
        var code = RandomNumberGenerator.GetInt32(SmallestCode, SmallestCode * 10);
        Database.Execute(
            """
            DELETE FROM email_codes WHERE expires + @CodeLifetime <= @Now;
            INSERT INTO email_accounts (email, attempts, expires) VALUES (@email, 0, 0) ON CONFLICT DO NOTHING;
            INSERT INTO email_codes (email, device, code_hash, attempts, expires, confirmed)
            VALUES (@email, @device, @hash, 0, @expires, 0)
            ON CONFLICT DO UPDATE SET
                code_hash = @hash, expires = @expires, attempts = iif(expires > @Now, attempts, 0), confirmed = 0
            """,
            new { email, device, hash = CodeHash(email, code), expires = Now + CodeLifetime, Now, CodeLifetime });

        var mail = $"""
            To: {email}
            Subject: Your Kestrune code

            {CodeLine} {code}. It works for {CodeLifetime / Duration.Minute} minutes.

            """;
        AtomicFile.Write(MailFile(Server.Options.OutboxFolder, email), mail);
        return Done;
    }

    /// <summary>The code in the last mail to an address in an outbox, or null when there is none.</summary>
    public static string? CodeMailedTo(string outbox, string address)
    {
        var file = MailFile(outbox, Normalise(address));
        if (!File.Exists(file))
            return null;

        try
        {
            var line = File.ReadLines(file).FirstOrDefault(text => text.StartsWith(CodeLine, StringComparison.Ordinal));
            return line?[CodeLine.Length..].Trim().Split('.')[0];
        }
        catch (IOException)
        {
            return null;
        }
    }

    static string MailFile(string outbox, string email) => Path.Combine(outbox,
        string.Concat(email.Select(letter => char.IsAsciiLetterOrDigit(letter) || letter is '@' or '.' ? letter : '_')) + ".txt");

    /// <summary>Whether the device has lately confirmed the address by the code mailed to it.</summary>
    internal bool IsConfirmed(string email, string? device) => Database.First<bool>(
        "SELECT 1 FROM email_codes WHERE email = @email AND device = @device AND confirmed = 1 AND expires + @CodeLifetime > @Now",
        new { email, device, CodeLifetime, Now });

    string? StoredPassword(string email) =>
        Database.First<string>("SELECT protected_password FROM email_accounts WHERE email = @email", new { email });

    string CodeHash(string email, int code) => Secrets.KeyedHash(CodeKey, $"{email}:{code}");

    static string? Address(Call call)
    {
        var email = Normalise(call.Inside(AccountServiceRequest.AskedKey).LooseText(EmailAddress.EmailKey));
        return email.Length <= MaxAddressLength && MailAddress.TryCreate(email, out var parsed) && parsed.Address == email
            ? email
            : null;
    }

    static string DeviceHash(Call call) =>
        Secrets.Hash(call.Inside(AccountServiceRequest.AskedKey).Text(AccountServiceRequest.DeviceIdKey));

    static ScriptData Answer(int code, EmailLogin? login = null) =>
        new AccountServiceReply(new EmailAccountAnswer(code, login).ToScriptData()).ToScriptData();
}
