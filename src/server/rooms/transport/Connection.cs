namespace Durnax.Server.Rooms.Transport;

/// <summary>
/// One client's connection as its loop keeps it: the latest-only channel and the reliable, ordered one each way, the
/// acknowledgements and resends of the reliable one, messages split over several packets, pings and the hang-up. It is
/// used by its loop's thread alone, and sends only when that loop flushes.
/// </summary>
public sealed partial class Connection
{
    const double PingSeconds = 1;
    const double SilenceSeconds = Durnax.Services.Rooms.Links.Udp.TimeoutMs / 1000.0;

    // The library's clients wait about as long before they resend: a little over two round trips, and 25 ms more for
    // the other side's next update, which carries the acknowledgement.
    const double ResendFloorSeconds = 0.025;
    const double ResendRoundTrips = 2.1;
    const double FirstRoundTripSeconds = 0.05;

    // A packet that goes unacknowledged is resent ever less often, up to once a second: a client that acknowledges
    // nothing then costs a few hundred packets, not a window's worth every few round trips.
    const double MostResendSeconds = 1;
    const int MostBackOffs = 6;

    /// <summary>How long a reliable packet may go unacknowledged before the connection ends: as long as a silence.</summary>
    public const double MostUnackedSeconds = SilenceSeconds;

    const double HangUpRepeatSeconds = 0.1;
    const double RequestRepeatSeconds = 0.5;
    const int HangUpRepeats = 10;

    readonly IConnectionOwner owner;
    readonly BufferPool pool;
    readonly int peerId;
    string key = "";
    double nextRequestAt;

    // Sent: the latest-only channel's last number, the reliable window and what waits for room in it. The window, and
    // the early packets below, are taken when first needed: a forged connection, which a flood opens by the hundred a
    // second, then costs the collector a few hundred bytes rather than kilobytes.
    int sequencedNumber;
    Slot[] window = [];
    int windowStart;
    int nextSequence;
    readonly OutgoingQueue backlog = new();
    int fragmentOffset = -1;
    int fragmentId;
    int fragmentPart;
    int fragmentTotal;

    // Received: the latest-only channel's last number, and the reliable window with what came early.
    int remoteSequenced;
    int remoteWindowStart;
    int remoteSequence;
    readonly byte[] ackBits = new byte[Packets.AckBits];
    EarlyPacket[] early = [];
    int earlyCount;
    byte[] assembly = [];
    int assemblyLength;
    int assemblyId = -1;
    int assemblyNext;
    int assemblyTotal;

    // Packets sent at the next flush, each [length][packet].
    readonly OutgoingQueue immediate = new();
    bool mustAck;
    bool mustAccept;
    bool mustPong;
    int pongSequence;
    bool mustPing;
    int pingSequence;
    double pingSentAt = -1;
    double nextPingAt;
    double roundTripSeconds = FirstRoundTripSeconds;
    bool mustConfirmHangUp;
    bool mustHangUp;
    int hangUpsLeft;
    double nextHangUpAt;
    double lastHeardAt;
    Stage stage;

    /// <summary>A connection that a client asked for, which it answers at once.</summary>
    /// <param name="isAnswered">The client has already had the accept, and has answered it.</param>
    public Connection(IConnectionOwner owner, BufferPool pool, UdpAddress address, long connectTime, byte number, int peerId,
        int mostFragments, double now, bool isAnswered = false)
        : this(owner, pool, address, connectTime, mostFragments, now)
    {
        this.peerId = peerId;
        Number = number;
        stage = Stage.Open;
        if (!isAnswered)
            Accept();
    }

    Connection(IConnectionOwner owner, BufferPool pool, UdpAddress address, long connectTime, int mostFragments, double now)
    {
        this.owner = owner;
        this.pool = pool;
        MostFragments = mostFragments;
        Address = address;
        ConnectTime = connectTime;
        lastHeardAt = now;
        nextPingAt = now + PingSeconds;
    }

    enum Stage { Connecting, Open, HangingUp, Over }

    /// <summary>Asks a server for a connection with <paramref name="key"/>, until it answers; messages sent meanwhile wait.</summary>
    public static Connection Dial(IConnectionOwner owner, BufferPool pool, UdpAddress server, string key, double now)
    {
        var connection = new Connection(owner, pool, server, DateTime.UtcNow.Ticks, Packets.MostFragments, now) { key = key };
        connection.Tick(now);
        return connection;
    }

    public UdpAddress Address { get; }

    /// <summary>The client's own stamp of its connection, which names it in the handshake and the hang-up.</summary>
    public long ConnectTime { get; }

    /// <summary>Tells this connection's packets from those of an earlier one from the same address.</summary>
    public byte Number { get; private set; }

    public object? Tag { get; set; }

    /// <summary>Parts of one long message that this side takes; a longer message ends the connection as it arrives.</summary>
    public int MostFragments { get; set; }

    /// <summary>Reliable packets before their turn that it keeps; the rest go unacknowledged, and come again.</summary>
    public int MostEarly { get; set; } = Packets.Window;

    /// <summary>Where a pong's time comes from: the clock that the client sets its own by.</summary>
    public TimeProvider WallClock { get; init; } = TimeProvider.System;

    /// <summary>When the loop last heard from the client, on its own clock.</summary>
    public double LastHeardAt => lastHeardAt;

    /// <summary>It ended because the client acknowledged nothing for <see cref="MostUnackedSeconds"/>.</summary>
    public bool HasStalled { get; private set; }

    /// <summary>The loop has it on its list to flush.</summary>
    public bool IsListed { get; set; }

    /// <summary>When it went onto the loop's list, which it leaves when flushed.</summary>
    public double ListedAt { get; set; }

    public bool IsOver => stage == Stage.Over;

    public bool IsOpen => stage == Stage.Open;

    /// <summary>Reliable messages that have not yet gone out, not counting those on their way.</summary>
    public int UnsentReliable => backlog.Count;

    /// <summary>The bytes of <see cref="UnsentReliable"/>.</summary>
    public int UnsentReliableBytes => backlog.Bytes;

    double ResendSeconds => ResendFloorSeconds + ResendRoundTrips * roundTripSeconds;

    /// <summary>Answers the client's request, again if it asks again.</summary>
    public void Accept()
    {
        mustAccept = true;
        MarkDirty();
    }

    /// <summary>Queues a message: one that may be lost goes on the latest-only channel if it fits in a packet.</summary>
    public void Send(ReadOnlySpan<byte> message, bool mayBeLost)
    {
        if (stage is not (Stage.Open or Stage.Connecting))
            return;

        if (mayBeLost && message.Length <= Packets.Mtu - Packets.ChanneledHeader)
        {
            sequencedNumber = Packets.Next(sequencedNumber);
            var packet = immediate.Add(Packets.ChanneledHeader + message.Length);
            packet[0] = Packets.Header(PacketKind.Channeled, Number);
            Packets.WriteShort(packet, 1, sequencedNumber);
            packet[3] = Packets.SequencedChannel;
            message.CopyTo(packet[Packets.ChanneledHeader..]);
        }
        else
        {
            message.CopyTo(backlog.Add(message.Length));
        }

        MarkDirty();
    }

    /// <summary>Starts to hang up: what is sent is sent, and the client is told until it confirms or the repeats run out.</summary>
    public void HangUp(double now)
    {
        if (!IsOpen)
            return;

        stage = Stage.HangingUp;
        hangUpsLeft = HangUpRepeats;
        nextHangUpAt = now + HangUpRepeatSeconds;
        mustHangUp = true;
        MarkDirty();
    }

    /// <summary>Forgets the connection at once, as when the same client connects anew.</summary>
    public void Abandon()
    {
        if (stage != Stage.Over)
            End();
    }

    /// <summary>Keeps time: pings, resends, hang-up repeats and the silence after which the client counts as gone.</summary>
    public void Tick(double now)
    {
        if (stage == Stage.Over)
            return;
        if (now - lastHeardAt > SilenceSeconds)
        {
            End();
            return;
        }

        // Packets go out in order, so the first of the window has waited longest.
        if (windowStart != nextSequence && window[windowStart % Packets.Window] is { Bytes: not null, FirstSentAt: >= 0 } oldest
            && now - oldest.FirstSentAt > MostUnackedSeconds)
        {
            HasStalled = true;
            End();
            return;
        }

        if (stage == Stage.Connecting && now >= nextRequestAt)
        {
            nextRequestAt = now + RequestRepeatSeconds;
            MarkDirty();
        }

        if (now >= nextPingAt && IsOpen)
        {
            nextPingAt = now + PingSeconds;
            pingSequence = Packets.Next(pingSequence);
            mustPing = true;
            MarkDirty();
        }

        if (stage == Stage.HangingUp && now >= nextHangUpAt)
        {
            if (hangUpsLeft-- == 0)
            {
                End();
                return;
            }

            nextHangUpAt = now + HangUpRepeatSeconds;
            mustHangUp = true;
            MarkDirty();
        }

        if (HasResendDue(now) || (backlog.Count > 0 && HasRoomInWindow))
            MarkDirty();
    }

    /// <summary>Takes in one datagram from the client; false for one that it cannot hold, which is thrown away whole.</summary>
    public bool Take(ReadOnlySpan<byte> datagram, double now)
    {
        if (datagram.IsEmpty || datagram.Length > Packets.Mtu || stage == Stage.Over)
            return false;

        lastHeardAt = now;
        if (Packets.KindOf(datagram[0]) != PacketKind.Merged)
        {
            TakePacket(datagram, now);
            return true;
        }

        for (var at = 1; at + Packets.MergedEntryHeader <= datagram.Length;)
        {
            var size = Packets.ReadShort(datagram, at);
            at += Packets.MergedEntryHeader;
            if (size == 0 || at + size > datagram.Length)
                return true;

            TakePacket(datagram.Slice(at, size), now);
            at += size;
        }

        return true;
    }

    /// <summary>Writes all that is due into datagrams for the client.</summary>
    public void Flush(double now, DatagramPacker packer)
    {
        packer.Begin(Address, Number);
        if (stage == Stage.Connecting)
        {
            WriteRequest(packer);
            packer.End();
            return;
        }

        if (stage == Stage.Over)
        {
            // All that is left to say of a connection that the client ended: that we heard it.
            if (mustConfirmHangUp)
                packer.Add(1)[0] = Packets.Header(PacketKind.ShutdownOk, Number);
            mustConfirmHangUp = false;
            packer.End();
            return;
        }

        if (mustAccept)
        {
            Packets.WriteAccept(packer.Add(Packets.AcceptBytes), ConnectTime, Number, peerId);
            mustAccept = false;
        }

        if (mustAck)
        {
            var ack = packer.Add(Packets.AckBytes);
            ack[0] = Packets.Header(PacketKind.Ack, Number);
            Packets.WriteShort(ack, 1, remoteWindowStart);
            ack[3] = Packets.ReliableChannel;
            ackBits.CopyTo(ack[Packets.ChanneledHeader..]);
            mustAck = false;
        }

        if (mustPong)
        {
            var pong = packer.Add(Packets.PongBytes);
            pong[0] = Packets.Header(PacketKind.Pong, Number);
            Packets.WriteShort(pong, 1, pongSequence);
            Packets.WriteLong(pong, 3, WallClock.GetUtcNow().UtcTicks);
            mustPong = false;
        }

        if (mustPing)
        {
            var ping = packer.Add(3);
            ping[0] = Packets.Header(PacketKind.Ping, Number);
            Packets.WriteShort(ping, 1, pingSequence);
            pingSentAt = now;
            mustPing = false;
        }

        foreach (var packet in immediate)
            packer.Add(packet);
        immediate.Clear();

        FillWindow();
        for (var sequence = windowStart; sequence != nextSequence; sequence = Packets.Next(sequence))
        {
            ref var slot = ref window[sequence % Packets.Window];
            if (slot.Bytes is null || (slot.SentAt >= 0 && now - slot.SentAt < ResendAfter(slot)))
                continue;

            packer.Add(slot.Bytes.AsSpan(0, slot.Length));
            if (slot.SentAt >= 0)
                slot.Resends++;
            else
                slot.FirstSentAt = now;
            slot.SentAt = now;
        }

        if (mustHangUp)
        {
            var hangUp = packer.Add(Packets.DisconnectBytes);
            hangUp[0] = Packets.Header(PacketKind.Disconnect, Number);
            Packets.WriteLong(hangUp, 1, ConnectTime);
            mustHangUp = false;
        }

        packer.End();
    }

    void WriteRequest(DatagramPacker packer)
    {
        Span<byte> address = stackalloc byte[UdpAddress.MostBytes];
        var addressLength = Address.CopyTo(address);
        var keyLength = System.Text.Encoding.UTF8.GetByteCount(key);
        var request = packer.Add(Packets.RequestHeader + addressLength + Packets.MergedEntryHeader + keyLength);
        request.Clear();
        request[0] = Packets.Header(PacketKind.ConnectRequest, Number);
        BitConverter.TryWriteBytes(request[1..], Packets.ProtocolId);
        Packets.WriteLong(request, 5, ConnectTime);
        request[17] = (byte)addressLength;
        address[..addressLength].CopyTo(request[Packets.RequestHeader..]);
        var keyAt = Packets.RequestHeader + addressLength;
        Packets.WriteShort(request, keyAt, keyLength + 1);
        System.Text.Encoding.UTF8.GetBytes(key, request[(keyAt + Packets.MergedEntryHeader)..]);
    }

    bool HasRoomInWindow => Packets.Relative(nextSequence, windowStart) < Packets.Window;

    /// <summary>Moves waiting messages into the window: short ones packed together, long ones in parts.</summary>
    void FillWindow()
    {
        const int MostPacked = Packets.Mtu - 1 - Packets.MergedEntryHeader;
        if (backlog.Count > 0 && window.Length == 0)
            window = new Slot[Packets.Window];
        while (backlog.Count > 0 && HasRoomInWindow)
        {
            ref var slot = ref window[nextSequence % Packets.Window];
            var bytes = slot.Bytes = pool.Rent();
            (slot.SentAt, slot.FirstSentAt, slot.Resends) = (-1, -1, 0);
            var message = backlog.Peek();
            if (fragmentOffset < 0 && Packets.ChanneledHeader + Packets.MergedEntryHeader + message.Length > MostPacked)
                (fragmentOffset, fragmentPart, fragmentTotal) = (0, 0, Parts(message.Length));

            if (fragmentOffset >= 0)
            {
                var chunk = Math.Min(Packets.Mtu - Packets.FragmentHeader, message.Length - fragmentOffset);
                bytes[0] = Packets.Header(PacketKind.Channeled, Number, isFragmented: true);
                Packets.WriteShort(bytes, 1, nextSequence);
                bytes[3] = Packets.ReliableChannel;
                Packets.WriteShort(bytes, 4, fragmentId);
                Packets.WriteShort(bytes, 6, fragmentPart++);
                Packets.WriteShort(bytes, 8, fragmentTotal);
                message.Slice(fragmentOffset, chunk).CopyTo(bytes.AsSpan(Packets.FragmentHeader));
                slot.Length = Packets.FragmentHeader + chunk;
                fragmentOffset += chunk;
                if (fragmentOffset == message.Length)
                {
                    backlog.Drop();
                    fragmentOffset = -1;
                    fragmentId = (fragmentId + 1) & 0xFFFF;
                }
            }
            else
            {
                bytes[0] = Packets.Header(PacketKind.ReliableMerged, Number);
                Packets.WriteShort(bytes, 1, nextSequence);
                bytes[3] = Packets.ReliableChannel;
                var length = Packets.ChanneledHeader;
                while (backlog.Count > 0 && backlog.Peek() is var next && length + Packets.MergedEntryHeader + next.Length <= MostPacked)
                {
                    Packets.WriteShort(bytes, length, next.Length);
                    next.CopyTo(bytes.AsSpan(length + Packets.MergedEntryHeader));
                    length += Packets.MergedEntryHeader + next.Length;
                    backlog.Drop();
                }

                slot.Length = length;
            }

            nextSequence = Packets.Next(nextSequence);
        }
    }

    static int Parts(int length) => (length + Packets.Mtu - Packets.FragmentHeader - 1) / (Packets.Mtu - Packets.FragmentHeader);

    bool HasResendDue(double now)
    {
        for (var sequence = windowStart; sequence != nextSequence; sequence = Packets.Next(sequence))
        {
            ref var slot = ref window[sequence % Packets.Window];
            if (slot.Bytes is not null && slot.SentAt >= 0 && now - slot.SentAt >= ResendAfter(slot))
                return true;
        }

        return false;
    }

    double ResendAfter(in Slot slot) =>
        Math.Min(ResendSeconds * (1 << Math.Min(slot.Resends, MostBackOffs)), Math.Max(ResendSeconds, MostResendSeconds));

    bool HasAckBit(int sequence) => (ackBits[sequence % Packets.Window / 8] & (1 << (sequence % 8))) != 0;

    void SetAckBit(int sequence, bool isSet)
    {
        var (at, bit) = (sequence % Packets.Window / 8, (byte)(1 << (sequence % 8)));
        ackBits[at] = (byte)(isSet ? ackBits[at] | bit : ackBits[at] & ~bit);
    }

    void MarkDirty()
    {
        if (IsListed)
            return;

        IsListed = true;
        owner.MustFlush(this);
    }

    void End()
    {
        stage = Stage.Over;
        ReturnAll(window);
        ReturnAll(early);
        earlyCount = 0;
        owner.Ended(this);
    }

    void ReturnAll(Slot[] slots)
    {
        for (var i = 0; i < slots.Length; i++)
            Return(ref slots[i].Bytes);
    }

    void ReturnAll(EarlyPacket[] packets)
    {
        for (var i = 0; i < packets.Length; i++)
            Return(ref packets[i].Bytes);
    }

    void Return(ref byte[]? bytes)
    {
        if (bytes is not null)
            pool.Return(bytes);
        bytes = null;
    }

    /// <summary>A reliable packet that came before its turn.</summary>
    struct EarlyPacket
    {
        public byte[]? Bytes;
        public int Length;
        public int Sequence;
    }

    /// <summary>A reliable packet kept for resending.</summary>
    struct Slot
    {
        public byte[]? Bytes;
        public int Length;
        public int Sequence;
        public double SentAt;
        public double FirstSentAt;
        public int Resends;
    }
}
