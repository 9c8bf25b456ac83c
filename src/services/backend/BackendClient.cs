using Durnax.Services.Links;

namespace Durnax.Services.Backend;

/// <summary>The game's end of the backend. Every request is answered exactly once, in order, on a later frame.</summary>
/// <remarks>A request made while the client is off, or cut off by a lost connection, gets an error answer.</remarks>
public sealed partial class BackendClient(IServerLink link, string deviceId, Callbacks callbacks) : IDisposable
{
    const float ReconnectSeconds = 2f;

    readonly Queue<Pending> waiting = [];
    IChannel? channel;
    float secondsToReconnect;
    long lastId;

    // Null until the first attempt to connect has ended.
    bool? availability;

    /// <summary>Raised with true on connecting, and with false when the connection is lost or cannot be made.</summary>
    public event Action<bool>? AvailabilityChanged;

    public event Action<ScriptMessage>? ScriptMessageReceived;

    public event Action<TeamChatMessage>? TeamChatReceived;

    /// <summary>The session has ended because its account logged in on another device.</summary>
    public event Action? LoggedInElsewhere;

    public bool IsOn { get; private set; }

    public bool IsAvailable => availability == true;

    public bool IsAuthenticated => RoomTicket != "";

    /// <summary>Whether this build talks to a preview stage. There is only the live one.</summary>
    public bool IsPreview => false;

    public string? UserId { get; private set; }

    /// <summary>Proves the login to the room service and to nothing else. Empty when logged out; never log it.</summary>
    public string RoomTicket { get; private set; } = "";

    public void SwitchOn()
    {
        IsOn = true;
        channel ??= link.OpenChannel();
    }

    /// <summary>Drops the connection as a failing network would; the client then tries to reconnect.</summary>
    public void Disconnect() => LoseChannel();

    public void Dispose()
    {
        IsOn = false;
        channel?.Dispose();
        channel = null;
    }

    public void Update(float seconds)
    {
        if (!IsOn)
            return;

        if (channel is null)
        {
            secondsToReconnect -= seconds;
            if (secondsToReconnect <= 0)
                channel = link.OpenChannel();
            return;
        }

        // Read before draining, so that frames that arrived just ahead of the close are still delivered.
        var state = channel.State;
        if (state == ChannelState.Open)
            Report(available: true);

        while (channel.Receive() is { } text)
        {
            if (Frame.Decode(text) is { } frame)
                Dispatch(frame);
        }

        if (state == ChannelState.Closed)
            LoseChannel();

        foreach (var request in waiting)
            request.Wait(seconds);
    }

    void Request<T>(FrameKind kind, ScriptData body, Func<ScriptData, T> read, Action<T>? answer, float? timeout = null)
    {
        if (!IsOn)
        {
            callbacks.Post(answer, read(Wire.Error("connection", "OFF")));
            return;
        }

        // A request is worth an attempt of its own: the player may just have pressed "retry".
        channel ??= link.OpenChannel();
        waiting.Enqueue(new Pending(++lastId, timeout, reply => callbacks.Post(answer, read(reply))));
        channel.Send(new Frame(kind, lastId, body).Encode());
    }

    void Dispatch(Frame frame)
    {
        switch (frame.Kind)
        {
            case FrameKind.Answer when waiting.TryPeek(out var next) && next.Id == frame.Id:
                waiting.Dequeue().Answer(frame.Body);
                break;
            case FrameKind.ScriptMessage:
                callbacks.Post(ScriptMessageReceived, frame.Body.To<ScriptMessage>());
                break;
            case FrameKind.TeamChat:
                callbacks.Post(TeamChatReceived, frame.Body.Read<TeamChatMessage>());
                break;
            case FrameKind.LoggedInElsewhere:
                RoomTicket = "";
                callbacks.Post(LoggedInElsewhere);
                break;
        }
    }

    void LoseChannel()
    {
        channel?.Dispose();
        channel = null;
        RoomTicket = "";
        secondsToReconnect = ReconnectSeconds;
        while (waiting.TryDequeue(out var request))
            request.Answer(Wire.Error("connection", "LOST"));
        Report(available: false);
    }

    void Report(bool available)
    {
        if (availability == available)
            return;

        availability = available;
        callbacks.Post(AvailabilityChanged, available);
    }

    /// <summary>A request on its way. One that has timed out keeps its place in line, and its late answer is dropped.</summary>
    sealed class Pending(long id, float? secondsLeft, Action<ScriptData> deliver)
    {
        bool isAnswered;

        public long Id => id;

        public void Answer(ScriptData body)
        {
            if (!isAnswered)
                deliver(body);
            isAnswered = true;
        }

        public void Wait(float seconds)
        {
            secondsLeft -= seconds;
            if (secondsLeft <= 0 && !isAnswered)
                Answer(Wire.Error("error", "timeout"));
        }
    }
}
