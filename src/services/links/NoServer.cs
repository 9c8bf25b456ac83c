namespace Durnax.Services.Links;

/// <summary>A link on which everything fails, as it does when the server is down.</summary>
public sealed class NoServer : IServerLink
{
    public string MailboxHint => "";

    public IChannel OpenChannel() => new ClosedChannel();

    public Task<string?> Post(string path, string json) => Task.FromResult<string?>(null);

    sealed class ClosedChannel : IChannel
    {
        public ChannelState State => ChannelState.Closed;

        public void Send(string frame)
        {
        }

        public string? Receive() => null;

        public void Dispose()
        {
        }
    }
}
