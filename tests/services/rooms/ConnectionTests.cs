/*
 * Runs two Connection objects against each other over loopback sockets, on time that moves in
 * fixed steps. Line owns the sockets, packers and pool; each turn of its Run loop ticks both
 * connections, flushes those that are listed, then reads what has arrived and drops some of it.
 * Side is the owner that a connection reports to: it keeps the messages, notes the end and lists
 * the connection for the next flush. The server's connection exists only once a request has been
 * accepted, so a test runs the line until then before it uses that end.
 */
using System.Net;
using System.Text;
using Durnax.Server.Rooms.Transport;

namespace Durnax.Tests.Services.Rooms;

/// <summary>
/// The room server's own connections at both ends of a loopback line that loses datagrams, on a clock that the test
/// moves. The game's own clients meet the server in the room suites over sockets.
/// </summary>
public class ConnectionTests
{
    const string Key = "test key";
    /// <summary>
    /// Seconds of line time in a turn: 200 turns make a second, and the 12,000 that Run allows make
    /// sixty.
    /// </summary>
    const double Step = 0.005;

    [Theory, InlineData(0.0), InlineData(0.3)]
    public void Reliable_messages_arrive_whole_and_in_order_and_the_latest_never_goes_back(double loss)
    {
        using var line = new Line(loss);
        // Six of the 300 messages (i = 7, 57, up to 257) have 5007 to 5257 bytes and must travel
        // in fragments; the others have 5 to 44. None has exactly 4, because Side files messages
        // of that length under Latest.
        var sent = Enumerable.Range(0, 300)
            .Select(i => Encoding.UTF8.GetBytes(new string((char)('a' + i % 26), i % 50 == 7 ? 5000 + i : 5 + i % 40)))
            .ToList();

        var step = 0;
        line.Run(() => line.Server.Connection is not null);
        // Run asks this once before each turn, so the condition also does the sending: one round
        // of messages a turn. The server sends the list backwards, so a mix-up of the two
        // directions would show.
        line.Run(() =>
        {
            if (step < sent.Count)
            {
                line.Client.Connection.Send(sent[step], mayBeLost: false);
                line.Client.Connection.Send(BitConverter.GetBytes(step), mayBeLost: true);
                line.Server.Connection.Send(sent[sent.Count - 1 - step], mayBeLost: false);
            }

            step++;
            return line.Server.Reliable.Count == sent.Count && line.Client.Reliable.Count == sent.Count;
        });

        Assert.Equal(sent, line.Server.Reliable);
        Assert.Equal(Enumerable.Reverse(sent), line.Client.Reliable);
        var latest = line.Server.Latest.Select(bytes => BitConverter.ToInt32(bytes)).ToList();
        // Sorted and without repeats means that no older number came after a newer one. Gaps are
        // allowed, but only on the line with loss.
        Assert.Equal(latest.Order(), latest);
        Assert.Equal(latest.Distinct(), latest);
        Assert.True(loss > 0 || latest.Count == sent.Count);
    }

    [Fact]
    public void A_hang_up_reaches_the_other_side_and_silence_ends_a_connection()
    {
        using var line = new Line(0);
        line.Run(() => line.Server.Connection is { IsOpen: true } && line.Client.Connection.IsOpen);

        // Each side hears the other at once, not when its repeats run out.
        var hungUpAt = line.Now;
        line.Client.Connection.HangUp(hungUpAt);
        line.Run(() => line.Server.HasEnded && line.Client.HasEnded);
        // Ten turns at most, far below the ten seconds that silence takes further down.
        Assert.True(line.Now - hungUpAt < 0.05);

        using var quiet = new Line(0);
        quiet.Run(() => quiet.Server.Connection is { IsOpen: true });
        quiet.IsMuted = true;
        quiet.Run(() => quiet.Server.HasEnded && quiet.Client.HasEnded);
        // The clock began at 0 and muting came after the opening, so this range holds the few
        // opening turns as well as the silence.
        Assert.InRange(quiet.Now, 10, 11);
    }

    [Fact]
    public void A_message_longer_than_the_server_takes_ends_the_connection_before_it_is_held()
    {
        using var line = new Line(0, mostFragments: 9);
        line.Run(() => line.Server.Connection is { IsOpen: true });

        // Nine fragments of 1014 bytes are just what the server takes here; the next message needs
        // a tenth. Only the first may come out at the other end.
        line.Client.Connection.Send(new byte[9 * 1014], mayBeLost: false);
        line.Client.Connection.Send(new byte[10 * 1014], mayBeLost: false);
        line.Run(() => line.Server.HasEnded && line.Client.HasEnded);

        Assert.Equal([9 * 1014], line.Server.Reliable.Select(message => message.Length));
    }

    /// <summary>Two sockets, a client that dials and a server that answers, and a hand that drops datagrams.</summary>
    sealed class Line : IDisposable
    {
        /// <summary>
        /// The fixed seed gives each run the same series of draws.
        /// </summary>
        readonly Random random = new(7);
        readonly double loss;
        readonly int mostFragments;
        readonly DatagramSocket clientSocket = DatagramSocket.Open(new IPEndPoint(IPAddress.Loopback, 0), sharesPort: false);
        readonly DatagramSocket serverSocket = DatagramSocket.Open(new IPEndPoint(IPAddress.Loopback, 0), sharesPort: false);
        readonly DatagramPacker clientPacker;
        readonly DatagramPacker serverPacker;
        readonly BufferPool pool = new();

        public Line(double loss, int mostFragments = Packets.MostFragments)
        {
            this.loss = loss;
            this.mostFragments = mostFragments;
            (clientPacker, serverPacker) = (new(clientSocket), new(serverSocket));
            var address = new IPEndPoint(IPAddress.Loopback, serverSocket.Port).Serialize();
            // Side and socket initialisers have run by now, so the server's port is known and the
            // client can dial at time 0.
            Client.Connection = Connection.Dial(Client, pool, new UdpAddress(address.Buffer.Span[..address.Size]), Key, Now);
        }

        public double Now { get; private set; }
        public bool IsMuted { get; set; }
        public Side Client { get; } = new();
        public Side Server { get; } = new();

        /// <summary>Steps the clock until <paramref name="isDone"/>, or fails after a minute of the line's time.</summary>
        public void Run(Func<bool> isDone)
        {
            // The condition is tested before the first turn, so one that already holds costs no
            // time.
            for (var steps = 0; !isDone(); steps++)
            {
                Assert.True(steps < 12_000, "The line never got there.");
                Now += Step;
                Client.Connection.Tick(Now);
                Server.Connection?.Tick(Now);
                Flush(Client, clientSocket, clientPacker);
                Flush(Server, serverSocket, serverPacker);

                // Loopback has delivered by the time the sender's call returns.
                Read(serverSocket, Server, isServer: true);
                // Reading comes after flushing, so whatever a side wants to answer leaves in the
                // next turn.
                Read(clientSocket, Client, isServer: false);
            }
        }

        public void Dispose()
        {
            clientSocket.Dispose();
            serverSocket.Dispose();
        }

        void Flush(Side side, DatagramSocket socket, DatagramPacker packer)
        {
            if (side.Connection is not { IsListed: true } connection)
                return;

            // Cleared before the flush, so that a MustFlush raised during it still counts for the
            // next turn.
            connection.IsListed = false;
            connection.Flush(Now, packer);
            socket.Flush();
        }

        void Read(DatagramSocket socket, Side side, bool isServer)
        {
            for (var count = socket.Receive(); count > 0; count = socket.Receive())
            {
                for (var i = 0; i < count; i++)
                {
                    var datagram = socket.Datagram(i, out var sender);
                    if (IsMuted || random.NextDouble() < loss)
                        continue;

                    // While the server has no connection, a datagram that is not an accepted
                    // request is ignored. Once it has one, repeated requests go to Take like all
                    // else.
                    if (isServer && side.Connection is null && Packets.ReadRequest(datagram, Encoding.UTF8.GetBytes(Key), out var stamp, out var number) == RequestCheck.Accepted)
                        side.Connection = new Connection(side, pool, sender, stamp, number, 1, mostFragments, Now);
                    else
                        side.Connection?.Take(datagram, Now);
                }
            }
        }
    }

    sealed class Side : IConnectionOwner
    {
        public Connection Connection { get; set; } = null!;
        public List<byte[]> Reliable { get; } = [];
        public List<byte[]> Latest { get; } = [];
        public bool HasEnded { get; private set; }

        /// <summary>
        /// The length alone decides the list, not how the message was sent. The bytes are copied
        /// because a span cannot be kept past the call.
        /// </summary>
        public void Received(Connection connection, ReadOnlySpan<byte> message) =>
            (message.Length == sizeof(int) ? Latest : Reliable).Add(message.ToArray());

        public void MustFlush(Connection connection) => connection.IsListed = true;

        public void Ended(Connection connection) => HasEnded = true;
    }
}
