/*
 * Exercises the client's side without a running server: typed JSON reads, the frame codec,
 * timeouts, address parsing, and the stores that keep credentials, analytics and notifications on
 * disk. The disk tests work in a temporary folder that is new for each test, since xUnit builds
 * one instance per test, and that Dispose deletes. They open a second object on the same path to
 * show what outlasts the first. The timeout test replaces the server with HeldLink, which yields
 * only the frames queued on it.
 */
using CsCheck;
using Durnax.Engine;
using Durnax.Services;
using Durnax.Services.Accounts;
using Durnax.Services.Analytics;
using Durnax.Services.Backend;
using Durnax.Services.Links;
using Durnax.Services.Notifications;
using Microsoft.Extensions.Logging.Abstractions;

namespace Durnax.Tests.Services.Backend;

public sealed class ClientTests : IDisposable
{
    readonly string folder = Directory.CreateTempSubdirectory("kestrune-test-").FullName;

    public void Dispose() => Directory.Delete(folder, recursive: true);

    [Fact]
    public void Typed_reads_tell_absent_from_zero_from_another_type()
    {
        // The value 5000000000 is beyond the int limit of 2147483647, so GetInt gives null where
        // GetLong gives the number. The list mixes types because GetDataList should return its one
        // object and pass over 1 and "a".
        var data = ScriptData.Parse("""{"zero":0,"text":"7","real":70.0,"big":5000000000,"list":[1,"a",{"b":2}]}""");

        Assert.Equal([0, null, null, 70, null], ((string[])["zero", "absent", "text", "real", "big"]).Select(data.GetInt));
        Assert.Equal((5_000_000_000, null), (data.GetLong("big"), data.GetString("zero")));
        Assert.Equal(2, data.GetDataList("list")!.Single().GetInt("b"));
        // The float must be written as 0.1; widened to a double first, it would come out as
        // 0.10000000149011612.
        Assert.Equal("""{"player":null,"rate":0.1}""", new ScriptData { ["player"] = null, ["rate"] = 0.1f }.Json);
    }

    [Fact]
    public void Damaged_frames_are_refused_or_read_but_never_throw()
    {
        var body = new ScriptData
        {
            ["code"] = "é\u2028😀",
            ["attributes"] = new ScriptData { ["n"] = 1e300, ["list"] = new[] { 1, 2 } },
        };
        var good = new Frame(FrameKind.LogEvent, 3, body).Encode();
        Assert.Equal(body.Json, Frame.Decode(good)?.Body.Json);

        // Latin-1 turns each byte into one character, so any random array becomes a text, and none
        // of them may pass for a frame.
        Gen.Byte.Array.Sample(bytes => Frame.Decode(System.Text.Encoding.Latin1.GetString(bytes)) is null);
        // Puts junk in place of one character of a good frame. Either outcome of Decode is
        // accepted, but whatever it does accept must also encode again without throwing. The junk
        // includes a lone surrogate, both escaped and raw, and numbers too large for their types.
        Gen.Select(
            Gen.Int[0, good.Length - 1], Gen.OneOf("\\ud800", "\ud800", "1e999", "[", "\"", "99999999999999999999", "null", ""))
            .Sample((at, junk) => { Frame.Decode(good.Remove(at, 1).Insert(at, junk))?.Encode(); }, iter: 3000);
    }

    [Fact]
    public void A_request_that_times_out_is_answered_once_and_a_failing_listener_spares_the_others()
    {
        var link = new HeldLink();
        var log = new AppLog();
        using var services = new ServiceClients(link, "device", null, () => SimulatedClock.Epoch, new AppLogger(log));
        List<string> heard = [];
        services.Backend.ScriptMessageReceived += _ => throw new InvalidOperationException();
        services.Backend.ScriptMessageReceived += message => heard.Add(message.ExtCode!);
        services.Backend.SwitchOn();
        // Only this request has a limit of 1 second, so the update by 2 seconds below times it out
        // and leaves B waiting.
        services.Backend.Send("A", [], answer => heard.Add($"A {answer.HasErrors}"), timeoutSeconds: 1);
        services.Backend.Send("B", answer => heard.Add($"B {answer.HasErrors}"));

        services.Update(seconds: 2);
        // This answer to A comes after its timeout and must not be heard a second time; frame 2
        // answers B in the normal way.
        link.Frames.Enqueue(new Frame(FrameKind.Answer, 1, []));
        link.Frames.Enqueue(new Frame(FrameKind.Answer, 2, []));
        link.Frames.Enqueue(new Frame(FrameKind.ScriptMessage, 0, ScriptData.From(new ScriptMessage("NEWS", []))));
        services.Update(seconds: 0);

        Assert.Equal(["A True", "B False", "NEWS"], heard);
        // One error in all, although a request timed out, an answer came late and a listener
        // threw.
        Assert.Equal(1, log.ErrorCount);
    }

    /// <summary>
    /// Plain http is kept for localhost and refused for example.org, which gets https when no
    /// scheme is given. Port 443 vanishes from the text because it is the default of https.
    /// </summary>
    [Theory]
    [InlineData("localhost", "http://localhost:7460/")]
    [InlineData("example.org:443", "https://example.org/")]
    [InlineData("https://[::1]:9", "https://[::1]:9/")]
    [InlineData("http://example.org", null)]
    [InlineData("ftp://localhost", null)]
    [InlineData("", null)]
    public void Only_this_machine_is_spoken_to_in_the_clear(string text, string? address) =>
        Assert.Equal(address, ServerAddress.Parse(text)?.ToString());

    [Fact]
    public void Credentials_last_without_being_readable_and_damage_only_forgets_them()
    {
        new CredentialStore(folder, NullLogger.Instance).Store("password", "hunter2");
        Assert.Equal("hunter2", new CredentialStore(folder, NullLogger.Instance).Read("password"));
        Assert.All(Directory.GetFiles(folder), file => Assert.DoesNotContain("hunter2", File.ReadAllText(file)));

        File.WriteAllText(Path.Combine(folder, "credentials.bin"), "junk");
        Assert.Equal("", new CredentialStore(folder, NullLogger.Instance).Read("password"));
    }

    [Fact]
    public void An_analytics_sink_writes_only_while_collecting_and_stays_within_its_size()
    {
        var path = Path.Combine(folder, "app.jsonl");
        var sink = new AnalyticsSink(path, () => SimulatedClock.Epoch, NullLogger.Instance);
        sink.LogEvent("early");
        Assert.False(File.Exists(path));

        sink.IsCollecting = true;
        // Writes about 5 MB. The check below sums every file in the folder, so a file set aside
        // when the log is full counts too, and the newest event must still be the last line at the
        // main path.
        for (var i = 0; i < 50; i++)
            sink.LogEvent($"event{i}", new() { ["padding"] = new string('x', 100_000) });
        Assert.InRange(Directory.GetFiles(folder).Sum(file => new FileInfo(file).Length), 1, 2 * AnalyticsSink.MaxFileBytes);
        Assert.Equal("event49", ScriptData.Parse(File.ReadLines(path).Last()).GetString("event"));
    }

    [Fact]
    public void Notifications_stay_scheduled_across_a_restart_until_cancelled_and_a_damaged_schedule_starts_afresh()
    {
        Open().Schedule(TimeSpan.FromHours(3), "Ann", "Your box is ready");
        Assert.Equal(SimulatedClock.Epoch.AddHours(3), Open().Scheduled.Single().Due);
        Open().CancelAll();
        Assert.Empty(Open().Scheduled);

        // A schedule cut off in the middle of its JSON reads as empty, and the next Schedule must
        // still be able to save over it.
        File.WriteAllText(Path.Combine(folder, "schedule.json"), "[{\"Due\":");
        Assert.Empty(Open().Scheduled);
        Open().Schedule(TimeSpan.FromHours(1), "Ann", "Your box is ready");
        Assert.Single(Open().Scheduled);

        // Each call builds a new object on the same file, which stands for a restart of the app.
        LocalNotifications Open() => new(Path.Combine(folder, "schedule.json"), () => SimulatedClock.Epoch, NullLogger.Instance);
    }

    /// <summary>A server that says only what the test puts in its mouth.</summary>
    sealed class HeldLink : IServerLink, IChannel
    {
        public Queue<Frame> Frames { get; } = [];
        public string MailboxHint => "";
        public ChannelState State => ChannelState.Open;

        public IChannel OpenChannel() => this;

        /// <summary>
        /// The task never completes, so a post stays unanswered.
        /// </summary>
        public Task<string?> Post(string path, string json) => new TaskCompletionSource<string?>().Task;

        /// <summary>
        /// Frames are encoded here so that they pass through the client's real decoder; null means
        /// that nothing is waiting.
        /// </summary>
        public string? Receive() => Frames.TryDequeue(out var frame) ? frame.Encode() : null;

        public void Send(string frame)
        {
        }

        public void Dispose()
        {
        }
    }
}
