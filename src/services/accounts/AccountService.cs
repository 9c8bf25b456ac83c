using Durnax.Services.Backend;
using Durnax.Services.Links;

namespace Durnax.Services.Accounts;

/// <summary>The service that confirms e-mail addresses and keeps the backend login of each.</summary>
public sealed class AccountService(string deviceId, WebClient web)
{
    /// <summary>Where the mail with the verification code lands, to be shown beside the code's input field.</summary>
    public string MailboxHint => web.MailboxHint;

    /// <summary>With the server in this process, the mail never leaves the machine, so the code can be shown as it is.</summary>
    public string? LocalCode(string address) => web.LocalCode(address);

    /// <summary>
    /// Posts <c>{"data": data}</c> to one of <see cref="WebPaths"/>' account paths. <paramref name="done"/> gets the
    /// answer's "result", or null when the request failed or the answer has none.
    /// </summary>
    public void Post(string path, ScriptData data, Action<ScriptData?> done) =>
        web.Post(path, new AccountServiceRequest(data, deviceId).ToScriptData(), answer => done(answer?.Read<AccountServiceReply>().Result));
}
