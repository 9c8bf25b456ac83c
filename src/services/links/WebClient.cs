using Durnax.Services.Backend;

namespace Durnax.Services.Links;

/// <summary>Posts JSON to the server and hands over the answers on the main thread, on a later frame.</summary>
public sealed class WebClient(IServerLink link, Callbacks callbacks)
{
    readonly List<(Task<string?> Answer, Action<string?> Done)> waiting = [];

    public string MailboxHint => link.MailboxHint;

    public string? LocalCode(string address) => link.LocalCode(address);

    /// <summary><paramref name="done"/> gets the answer's text, or null after a transport or HTTP error.</summary>
    public void Post(string path, string json, Action<string?> done) => waiting.Add((link.Post(path, json), done));

    public void Post(string path, ScriptData body, Action<ScriptData?> done) =>
        Post(path, body.Json, text => done(ScriptData.TryParse(text, out var answer) ? answer : null));

    internal void Update()
    {
        for (var i = 0; i < waiting.Count; i++)
        {
            var (answer, done) = waiting[i];
            if (!answer.IsCompleted)
                continue;

            waiting.RemoveAt(i--);
            callbacks.Post(done, answer.Result);
        }
    }
}
