/*
 * Handles the packets that Take finds in a datagram, sorted by kind, with stage and length checked
 * where a kind needs it; one that fits no case is dropped. Reliable packets go through
 * TakeReliable, which restores their order, then Deliver, which unpacks merged messages and hands
 * fragments to TakeFragment. Acknowledgements free slots of the window that Flush fills. Replies
 * are left as flags, and MarkDirty puts the connection up for the flush that writes them. The
 * owner's Received runs in the middle of this work and may end the connection, so the loops that
 * deliver check IsOpen again.
 */
namespace Durnax.Server.Rooms.Transport;

public sealed partial class Connection
{
    /// <summary>
    /// Needs at least one byte, which Take ensures: it refuses an empty datagram and stops at a
    /// merged entry of size zero.
    /// </summary>
    void TakePacket(ReadOnlySpan<byte> packet, double now)
    {
        var header = packet[0];
        switch (Packets.KindOf(header))
        {
            // The echoed ConnectTime ties the accept to this dial, so a late answer to another one
            // is not taken. A repeated accept finds the stage already Open and changes nothing.
            case PacketKind.ConnectAccept when stage == Stage.Connecting && packet.Length >= Packets.AcceptBytes
                                               && Packets.ReadLong(packet, 1) == ConnectTime:
                Number = packet[9];
                stage = Stage.Open;
                MarkDirty();
                break;
            case PacketKind.Unreliable when IsOpen:
                owner.Received(this, packet[1..]);
                break;
            case PacketKind.Channeled when packet.Length >= Packets.ChanneledHeader:
                if (packet[3] == Packets.SequencedChannel && !Packets.IsFragmented(header))
                    TakeSequenced(Packets.ReadShort(packet, 1), packet[Packets.ChanneledHeader..]);
                else if (packet[3] == Packets.ReliableChannel)
                    TakeReliable(Packets.ReadShort(packet, 1), packet, now);
                break;
            case PacketKind.ReliableMerged when packet.Length >= Packets.ChanneledHeader && packet[3] == Packets.ReliableChannel:
                TakeReliable(Packets.ReadShort(packet, 1), packet, now);
                break;
            case PacketKind.Ack when packet.Length == Packets.AckBytes && packet[3] == Packets.ReliableChannel:
                TakeAck(Packets.ReadShort(packet, 1), packet[Packets.ChanneledHeader..]);
                break;
            case PacketKind.Ping when packet.Length >= 3:
                // A newer ping overwrites the number, so several pings before a flush get one
                // pong, for the last.
                pongSequence = Packets.ReadShort(packet, 1);
                mustPong = true;
                MarkDirty();
                break;
            case PacketKind.Pong when packet.Length >= Packets.PongBytes:
                // Just the latest ping is timed. Setting pingSentAt to -1 keeps a duplicate pong
                // from being measured again with a longer time.
                if (pingSentAt >= 0 && Packets.ReadShort(packet, 1) == pingSequence)
                {
                    roundTripSeconds = now - pingSentAt;
                    pingSentAt = -1;
                }

                break;
            case PacketKind.Disconnect when packet.Length >= Packets.DisconnectBytes && Packets.ReadLong(packet, 1) == ConnectTime:
                // Set ahead of End because Flush still writes the confirmation in the Over stage,
                // when this flag is up.
                mustConfirmHangUp = true;
                MarkDirty();
                End();
                break;
            case PacketKind.ShutdownOk when stage == Stage.HangingUp:
                End();
                break;
        }
    }

    void TakeSequenced(int sequence, ReadOnlySpan<byte> message)
    {
        // Gaps are accepted and lateness is not: after 7, number 9 is delivered, and 8 is dropped
        // if it then arrives.
        if (!IsOpen || Packets.Relative(sequence, remoteSequenced) <= 0)
            return;

        remoteSequenced = sequence;
        owner.Received(this, message);
    }

    /// <summary>
    /// Marks a reliable packet received and hands on what is now in order. The window of acknowledgements moves only
    /// when a packet beyond it arrives, which a sender sends only once all before the window were acknowledged.
    /// </summary>
    void TakeReliable(int sequence, ReadOnlySpan<byte> packet, double now)
    {
        if (!IsOpen)
            return;

        // Signed distance from the window's start. Below zero is behind the window, and two
        // windows or more ahead is too far to be believed; both are dropped without an
        // acknowledgement.
        var relative = Packets.Relative(sequence, remoteWindowStart);
        if (relative < 0 || relative >= 2 * Packets.Window)
            return;

        if (relative >= Packets.Window)
        {
            // Moves the window just far enough to make this packet its last: with relative at
            // Window + 4, the start advances by 5.
            var newStart = (remoteWindowStart + relative - Packets.Window + 1) % Packets.MaxSequence;
            // Bits are indexed by sequence modulo Window, so those that leave must be cleared, or
            // the numbers that take their places would look received.
            for (; remoteWindowStart != newStart; remoteWindowStart = Packets.Next(remoteWindowStart))
                SetAckBit(remoteWindowStart, false);
        }

        // Raised even for a duplicate: the earlier acknowledgement may have been lost, and the
        // sender resends until one arrives.
        mustAck = true;
        MarkDirty();
        if (HasAckBit(sequence) || Packets.Relative(sequence, remoteSequence) < 0)
            return;

        if (sequence != remoteSequence)
        {
            if (early.Length == 0)
                early = new EarlyPacket[Packets.Window];
            Keep(ref early[sequence % Packets.Window], sequence, packet);
            return;
        }

        SetAckBit(sequence, true);

        Deliver(packet, now);
        remoteSequence = Packets.Next(remoteSequence);
        // With 5 expected and 6 and 7 kept, the arrival of 5 delivers all three and leaves 8
        // expected.
        while (earlyCount > 0 && IsOpen)
        {
            ref var next = ref early[remoteSequence % Packets.Window];
            if (next.Bytes is not { } bytes || next.Sequence != remoteSequence)
                break;

            // The slot is emptied before Deliver, because the owner may end the connection in
            // there, and End returns each buffer still in a slot. Otherwise this one would go back
            // to the pool twice.
            next.Bytes = null;
            earlyCount--;
            Deliver(bytes.AsSpan(0, next.Length), now);
            pool.Return(bytes);
            remoteSequence = Packets.Next(remoteSequence);
        }
    }

    /// <summary>Keeps a packet that came before its turn, and acknowledges it: one too long to keep is not, and comes again.</summary>
    void Keep(ref EarlyPacket slot, int sequence, ReadOnlySpan<byte> packet)
    {
        // The limit applies to a slot that needs a new buffer; one that already has a buffer
        // reuses it.
        if (packet.Length > Packets.Mtu || (slot.Bytes is null && earlyCount >= MostEarly))
            return;

        if (slot.Bytes is null)
        {
            slot.Bytes = pool.Rent();
            earlyCount++;
        }

        packet.CopyTo(slot.Bytes);
        slot.Length = packet.Length;
        slot.Sequence = sequence;
        SetAckBit(sequence, true);
    }

    void Deliver(ReadOnlySpan<byte> packet, double now)
    {
        if (Packets.KindOf(packet[0]) == PacketKind.ReliableMerged)
        {
            for (var at = Packets.ChanneledHeader; at + Packets.MergedEntryHeader <= packet.Length && IsOpen;)
            {
                var size = Packets.ReadShort(packet, at);
                at += Packets.MergedEntryHeader;
                // A length that runs past the end drops the rest of the packet. It is already
                // marked received, so it does not come again; the entries before it have been
                // delivered.
                if (at + size > packet.Length)
                    return;

                owner.Received(this, packet.Slice(at, size));
                at += size;
            }
        }
        else if (Packets.IsFragmented(packet[0]))
        {
            TakeFragment(packet, now);
        }
        else
        {
            owner.Received(this, packet[Packets.ChanneledHeader..]);
        }
    }

    /// <summary>A part of a long message. Its parts come one after another in the ordered channel, so one assembly serves.</summary>
    void TakeFragment(ReadOnlySpan<byte> packet, double now)
    {
        if (packet.Length < Packets.FragmentHeader)
            return;

        var (id, part, total) = (Packets.ReadShort(packet, 4), Packets.ReadShort(packet, 6), Packets.ReadShort(packet, 8));
        if (total > MostFragments)
        {
            // Longer than this side takes: the line goes rather than memory for it.
            HangUp(now);
            return;
        }

        if (total == 0 || part >= total)
            return;

        // Part 0 starts afresh, discarding an unfinished message. Any other part must be the next
        // one of the same id, or it is ignored and the assembly stays as it was.
        if (part == 0)
            (assemblyId, assemblyTotal, assemblyNext, assemblyLength) = (id, total, 0, 0);
        else if (id != assemblyId || part != assemblyNext)
            return;

        var data = packet[Packets.FragmentHeader..];
        // Grows to twice the size plus one packet, capped by what the announced parts can fill:
        // with five full parts the buffer goes from 1 to 3 to 5 times Mtu.
        if (assemblyLength + data.Length > assembly.Length)
            Array.Resize(ref assembly, Math.Max(assemblyLength + data.Length, Math.Min(2 * assembly.Length + Packets.Mtu, assemblyTotal * Packets.Mtu)));
        data.CopyTo(assembly.AsSpan(assemblyLength));
        assemblyLength += data.Length;
        if (++assemblyNext < assemblyTotal)
            return;

        assemblyId = -1;
        // The span lies over the shared assembly buffer, which the next long message overwrites,
        // so it holds good during this call alone.
        owner.Received(this, assembly.AsSpan(0, assemblyLength));

        // A long message is rare: its buffer is not worth keeping.
        if (assembly.Length > 16 * Packets.Mtu)
            assembly = [];
    }

    /// <summary>
    /// Works while hanging up too, so reliable packets still on their way can be settled. The
    /// caller's exact length check guarantees a bit for every slot.
    /// </summary>
    void TakeAck(int ackStart, ReadOnlySpan<byte> bits)
    {
        for (var sequence = windowStart; sequence != nextSequence; sequence = Packets.Next(sequence))
        {
            ref var slot = ref window[sequence % Packets.Window];
            if (slot.Bytes is null)
                continue;

            var relative = Packets.Relative(sequence, ackStart);
            // Beyond the window that the acknowledgement describes, a bit would belong to an older
            // number with the same index; later sequences lie further still.
            if (relative >= Packets.Window)
                break;

            // Before the other side's window lies only what it has had.
            var index = sequence % Packets.Window;
            // The bit's place comes from the sequence, not from its distance to ackStart: index 10
            // is bit 2 of byte 1.
            if (relative >= 0 && (bits[index / 8] & (1 << (index % 8))) == 0)
                continue;

            pool.Return(slot.Bytes);
            // A null buffer is what marks a packet acknowledged: Flush and HasResendDue skip it.
            slot.Bytes = null;
        }

        // The start stops at the oldest unacknowledged packet: with 5 missing and 6 and 7
        // acknowledged it stays at 5, then jumps to 8. Comparing with nextSequence first also
        // keeps an empty window array from being indexed.
        while (windowStart != nextSequence && window[windowStart % Packets.Window].Bytes is null)
            windowStart = Packets.Next(windowStart);
        // Freed slots may make room for waiting messages, which the next flush moves into the
        // window.
        if (backlog.Count > 0)
            MarkDirty();
    }
}
