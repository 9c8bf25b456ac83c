/*
 * Records the paths that SocialNetwork posts through a recording link, and so checks which avatar
 * texts lead to a request at all. A case expects either one exact path, or no request and a null
 * portrait.
 */
using Durnax.Services.Accounts;
using Durnax.Services.Links;
using Durnax.Services.Social;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Tests.Services.Social;

public sealed class PortraitTests
{
    /// <summary>An avatar text is another player's words: only a plain id may become part of the path.</summary>
    [Theory]
    [InlineData("10211", "/10211/picture?type=square&height=200&width=200")]
    [InlineData("../admin", null)]
    [InlineData("12/../../players", null)]
    [InlineData("12?type=x#", null)]
    [InlineData("12%2F34", null)]
    [InlineData("", null)]
    public void A_portrait_is_asked_for_at_the_path_of_a_plain_id_only(string id, string? expectedPath)
    {
        var link = new RecordingLink();
        var social = new SocialNetwork("device", new WebClient(link, new Callbacks(NullLogger.Instance)),
            new CredentialStore(null, NullLogger.Instance));
        // Starts as a number, so that the null check passes only if the callback was called with
        // null.
        int? portrait = -1;

        social.GetPicture(id, 200, number => portrait = number);

        // No post gives null here, and a second post throws.
        Assert.Equal(expectedPath, link.Paths.SingleOrDefault());
        if (expectedPath is null)
            Assert.Null(portrait);
    }

    sealed class RecordingLink : IServerLink
    {
        public List<string> Paths { get; } = [];

        public string MailboxHint => "";

        public IChannel OpenChannel() => throw new NotSupportedException();

        public Task<string?> Post(string path, string json)
        {
            Paths.Add(path);
            // Never completes, so a plain id gets no answer and only its path is checked.
            return new TaskCompletionSource<string?>().Task;
        }
    }
}
