/*
 * Starts push messaging, delivers one message and searches the captured log. The message has to
 * appear in it, which proves that logging works, and the token must not.
 */
using Durnax.Game.Config;
using Durnax.Services;
using Durnax.Services.Notifications;

namespace Durnax.Tests.Game.Config;

public sealed class PushTests : GameTest
{
    readonly List<LogEntry> lines;

    /// <summary>
    /// The list must exist before the base constructor takes its Add as the log sink, so it is made
    /// here and passed on, and the field then holds that same list.
    /// </summary>
    public PushTests() : this([])
    {
    }

    PushTests(List<LogEntry> lines) : base(new AppOptions { LogSink = lines.Add }) => this.lines = lines;

    static FirebaseCloudMessageControl Push => FirebaseCloudMessageControl.Current;

    [Fact]
    public void The_token_is_registered_but_never_logged()
    {
        Push.InitializeFirebase();
        app.StepSeconds(0.5f);
        Outside.Push.Deliver(new PushMessage("Box", "Your box is ready", "backend", null, new Dictionary<string, string>()));
        app.StepSeconds(0.5f);

        Assert.True(Push.isFisnishInit);
        Assert.NotEqual("", Push.Token);
        Assert.Contains(lines, line => line.Message.Contains("Your box is ready"));
        Assert.DoesNotContain(lines, line => line.ToString().Contains(Push.Token));
    }
}
