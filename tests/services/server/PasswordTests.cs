using Durnax.Server;
using Durnax.Server.Backend;
using Durnax.Services.Backend;
using Durnax.Tests.Services.Backend;

namespace Durnax.Tests.Services.Server;

/// <summary>Checking a password is slow on purpose: it must neither hold up the server nor be a way to guess one.</summary>
public sealed class PasswordTests
{
    const string Email = "ann@example.org";
    const string Wrong = Refusals.WrongPassword;
    const string Waits = Refusals.GuessedTooOften;

    [Fact]
    public void A_password_is_checked_off_the_request_thread_while_the_connections_later_requests_wait_for_its_answer()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        var (phone, bob) = (world.LoggedIn("phone"), world.LoggedIn("bob"));
        var password = Tie(world, phone, Email);
        var side = new HeldSideWork(world.Server.SideWork!);
        world.Server.SideWork = side;

        List<AuthenticationResponse> logins = [];
        List<LogEventResponse> after = [];
        phone.Backend.LogInByPassword(Email, password, logins.Add);
        phone.Backend.Send(EventCodes.Ping, [], after.Add);

        // However long the check takes, everyone else is answered meanwhile.
        world.Until(() => side.Started == 1);
        Assert.Equal(1, bob.Success(EventCodes.ChangeCoin, new() { ["COIN"] = 0 }));
        Assert.Equal((1, 0, 0), (side.Started, logins.Count, after.Count));

        side.Gate.Set();
        world.Until(() => after.Count == 1);
        Assert.Equal(phone.Id, logins.Single().UserId);
        Assert.False(after.Single().HasErrors);
    }

    [Fact]
    public void A_client_that_goes_while_its_password_is_checked_is_not_logged_in_after_it()
    {
        using var world = new BackendWorld();
        var phone = world.LoggedIn("phone");
        var password = Tie(world, phone, Email);
        var side = new StepSideWork();
        world.Server.SideWork = side;

        var laptop = world.Add("laptop");
        laptop.Backend.SwitchOn();
        laptop.Backend.LogInByPassword(Email, password, _ => { });
        laptop.Services.Dispose();
        side.Finish(world.Server);

        // Had the laptop's login gone through, it would have logged the phone out.
        Assert.Equal(1, phone.Success(EventCodes.ChangeCoin, new() { ["COIN"] = 0 }));
    }

    [Fact]
    public void Wrong_passwords_for_an_account_hold_back_only_the_devices_that_it_does_not_know()
    {
        using var world = new BackendWorld();
        var phone = world.LoggedIn("phone");
        var password = Tie(world, phone, Email);
        var bob = world.LoggedIn("bob");
        var bobsPassword = Tie(world, bob, "bob@example.org");
        var eve = world.LoggedIn("eve");

        var guesses = Enumerable.Range(0, 9).Select(guess => Refusal(eve, Email, $"guess{guess}")).ToList();
        Assert.Equal([.. Enumerable.Repeat(Wrong, 6), Waits, Waits, Waits], guesses);
        Assert.Equal(Waits, Refusal(eve, Email, password));

        // Neither the other accounts nor the owner's own devices wait: the one that tied the address, and a new one
        // once it has confirmed the address by the mailed code, as the game does before it logs in there.
        Assert.Null(Refusal(eve, "bob@example.org", bobsPassword));
        Assert.Null(Refusal(phone, Email, password));
        var laptop = world.Add("laptop");
        laptop.Backend.SwitchOn();
        Assert.Equal(Waits, Refusal(laptop, Email, password));
        laptop.Account(WebPaths.Login, new() { ["email"] = Email });
        laptop.Account(WebPaths.Verify, new() { ["email"] = Email, ["code"] = int.Parse(world.MailedCode(Email)) });
        Assert.Null(Refusal(laptop, Email, password));
        Assert.Equal((6, 2), (phone.Record.PasswordGuesses.Wrong, phone.Record.PasswordDevices.Count));

        // The account's run is kept in its record. Once its wait has passed a guess is checked again, and the next
        // wait is twice as long.
        world.Stop();
        world.Until(() => !eve.Backend.IsAvailable);
        world.Start();
        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(Wrong, Refusal(eve, Email, "guess9"));
        world.Clock.Advance(TimeSpan.FromSeconds(1.5));
        Assert.Equal(Waits, Refusal(eve, Email, password));
        world.Clock.Advance(TimeSpan.FromSeconds(0.5));
        Assert.Null(Refusal(eve, Email, password));
    }

    [Fact]
    public void Wrong_passwords_from_one_address_make_its_next_checks_wait_whatever_account_they_name_and_on_either_way_in()
    {
        using var world = new BackendWorld(BackendWorld.OnLoopback);
        var phone = world.LoggedIn("phone");
        var password = Tie(world, phone, Email, isHandedOn: false);

        // Names without an account count too, and so does a wrong password posted to the account service. A connection
        // checks one password a second, so the guesser opens one for each.
        var guesses = Enumerable.Range(0, 5)
            .Select(guess => Refusal(world.LoggedIn($"eve{guess}"), $"nobody{guess}@example.org", "guess")).ToList();
        Assert.Equal(-3, Update(phone, "guess"));
        guesses.Add(Refusal(world.LoggedIn("eve"), Email, password));
        Assert.Equal([.. Enumerable.Repeat(Wrong, 5), Waits], guesses);

        // Players behind one address share its wait, the owner too; the right password is not even checked.
        Assert.Equal(Waits, Refusal(phone, Email, password));
        Assert.Equal(-3, Update(phone, password));
        Assert.Null(StoredForMail());

        world.Clock.Advance(TimeSpan.FromSeconds(1));
        Assert.Equal(0, Update(phone, password));
        Assert.NotNull(StoredForMail());

        int? Update(Client client, string guess) => client.Account(
            WebPaths.UpdateAccount, new() { ["email"] = Email, ["userName"] = Email, ["password"] = guess }).GetInt("errorCode");

        string? StoredForMail() => world.Server.Database.First<string>("SELECT protected_password FROM email_accounts");
    }

    /// <summary>
    /// Ties an e-mail address to the client's account and gives the account's password. The game then hands the password
    /// to the account service, which keeps it for the account's other devices.
    /// </summary>
    static string Tie(BackendWorld world, Client client, string email, bool isHandedOn = true)
    {
        client.Account(WebPaths.Register, new() { ["email"] = email });
        client.Account(WebPaths.Verify, new() { ["email"] = email, ["code"] = int.Parse(world.MailedCode(email)) });
        var password = client.Send(EventCodes.TieEmailAccount, new() { ["username"] = email }).GetString("password")!;
        if (isHandedOn)
            client.Account(WebPaths.UpdateAccount, new() { ["email"] = email, ["userName"] = email, ["password"] = password });
        return password;
    }

    /// <summary>Why a password login is refused, or null when it is let in.</summary>
    static string? Refusal(Client client, string email, string password)
    {
        var login = client.Await<AuthenticationResponse>(done => client.Backend.LogInByPassword(email, password, done));
        return login.HasErrors ? login.Errors.GetString(Refusals.LoginDetails) ?? login.Json : null;
    }

    /// <summary>Keeps slow work until the test finishes it, in a commit of its own, as a host would.</summary>
    sealed class StepSideWork : ISideWork
    {
        readonly List<(Func<object> Work, Action<object> Then)> waiting = [];

        public void Run(Func<object> work, Action<object> then, Action lost) => waiting.Add((work, then));

        public void Finish(GameServer server)
        {
            foreach (var (work, then) in waiting)
                server.Commit(() => then(work()));
            waiting.Clear();
        }
    }

    /// <summary>Holds every piece of slow work until the gate opens.</summary>
    sealed class HeldSideWork(ISideWork inner) : ISideWork
    {
        int started;

        public ManualResetEventSlim Gate { get; } = new();

        public int Started => Volatile.Read(ref started);

        public void Run(Func<object> work, Action<object> then, Action lost)
        {
            Interlocked.Increment(ref started);
            inner.Run(() =>
            {
                Gate.Wait();
                return work();
            }, then, lost);
        }
    }
}
