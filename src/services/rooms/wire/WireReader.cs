/*
 * Decodes MessagePack values from the front of a message. Open sets Rest, and each read goes
 * through Unpack, which decodes one value and moves Rest past it; larger reads are made of smaller
 * ones. Reads must therefore come in the order in which WireWriter wrote. Rest is the whole state,
 * so a reader serves one message at a time. RoomHub.Receive answers a MalformedMessageException by
 * dropping the sender.
 */
using System.Numerics;
using MessagePack;

namespace Durnax.Services.Rooms.Wire;

/// <summary>
/// Reads one message after another. Whatever the bytes, it fails only by <see cref="MalformedMessageException"/>.
/// </summary>
public sealed class WireReader
{
    /// <summary>
    /// The reader is a struct that advances as it reads, so it goes by reference for Unpack to see
    /// how far it came.
    /// </summary>
    delegate T Unpacker<out T>(ref MessagePackReader reader);

    /// <summary>The bytes not read yet.</summary>
    public ReadOnlyMemory<byte> Rest { get; private set; }

    public bool AtEnd => Rest.IsEmpty;

    public WireReader Open(ReadOnlyMemory<byte> message)
    {
        Rest = message;
        return this;
    }

    /// <summary>
    /// The cast accepts any byte; RoomHub.Handle refuses the kinds it does not know.
    /// </summary>
    public Message ReadKind() => (Message)ReadByte();
    public bool ReadBool() => Unpack(static (ref r) => r.ReadBoolean());
    /// <summary>
    /// Any integer encoding will do if the value fits: 200 is read, while 300 overflows and is
    /// reported as malformed.
    /// </summary>
    public byte ReadByte() => Unpack(static (ref r) => r.ReadByte());
    public short ReadShort() => Unpack(static (ref r) => r.ReadInt16());
    public int ReadInt() => Unpack(static (ref r) => r.ReadInt32());
    public long ReadLong() => Unpack(static (ref r) => r.ReadInt64());
    public float ReadFloat() => Finite(Unpack(static (ref r) => r.ReadSingle()));
    public double ReadDouble() => Finite(Unpack(static (ref r) => r.ReadDouble()));
    public Vector3 ReadVector3() => new(ReadFloat(), ReadFloat(), ReadFloat());
    public Quaternion ReadQuaternion() => new(ReadFloat(), ReadFloat(), ReadFloat(), ReadFloat());
    public string ReadText() => Unpack(static (ref r) => r.ReadString()) ?? throw Malformed("A text is missing.");

    /// <summary>
    /// The length counts UTF-16 characters, not bytes: 128 pass, 129 do not, and an empty name is
    /// allowed.
    /// </summary>
    public string ReadName() =>
        ReadText() is { Length: <= Protocol.MaxNameLength } name ? name : throw Malformed("A name is too long.");

    /// <summary>
    /// The block is a slice of the message, not a copy, so it lasts only as long as the message's
    /// buffer. First holds all of it because the reader runs over a single piece of memory.
    /// </summary>
    public ReadOnlyMemory<byte> ReadBlock() =>
        Unpack(static (ref r) => r.ReadBytes())?.First ?? throw Malformed("A block is missing.");

    /// <summary>The length of a list; never more than the bytes that are left, so it is safe to allocate by.</summary>
    public int ReadCount() => Unpack(static (ref r) => r.ReadArrayHeader());

    public T[] ReadList<T>(Func<WireReader, T> readItem)
    {
        var items = new T[ReadCount()];
        for (var i = 0; i < items.Length; i++)
            items[i] = readItem(this);
        return items;
    }

    public string[] ReadNames() => ReadList(static reader => reader.ReadName());

    public object?[] ReadValues() => ReadList(static reader => reader.ReadValue());

    /// <summary>
    /// Looking at the code consumes nothing, so the chosen method reads the value from its start.
    /// The codes are the fixed-width ones of WriteValue; an integer in short form, such as a
    /// one-byte 5, falls through to ReadText and is refused. For a vector, ReadCount in the
    /// condition also steps over the array header, leaving the three floats.
    /// </summary>
    public object? ReadValue() => Unpack(static (ref r) => r.NextCode) switch
    {
        MessagePackCode.Nil => ReadNothing(),
        MessagePackCode.True or MessagePackCode.False => ReadBool(),
        MessagePackCode.UInt8 => ReadByte(),
        MessagePackCode.Int16 => ReadShort(),
        MessagePackCode.Int32 => ReadInt(),
        MessagePackCode.Int64 => ReadLong(),
        MessagePackCode.Float32 => ReadFloat(),
        MessagePackCode.Float64 => ReadDouble(),
        MessagePackCode.MinFixArray + 3 when ReadCount() == 3 => ReadVector3(),
        _ => ReadText(),
    };

    public Properties ReadProperties()
    {
        var count = ReadCount();
        if (count > Protocol.MaxProperties)
            throw Malformed("Too many properties.");

        var properties = new Properties();
        // The index is evaluated before the right-hand side, so the name is read before its value.
        for (var i = 0; i < count; i++)
            properties[ReadName()] = ReadValue();
        return properties;
    }

    object? ReadNothing()
    {
        // Nil is a single byte, and ReadValue has already seen it there.
        Rest = Rest[1..];
        return null;
    }

    T Unpack<T>(Unpacker<T> unpack)
    {
        var reader = new MessagePackReader(Rest);
        try
        {
            var value = unpack(ref reader);
            // Reached only on success, so a failed read leaves Rest where it was.
            Rest = Rest[(int)reader.Consumed..];
            return value;
        }
        catch (Exception error) when (error is MessagePackSerializationException or EndOfStreamException
            or OverflowException or ArgumentOutOfRangeException)
        {
            throw new MalformedMessageException("A value is cut short or of the wrong type.", error);
        }
    }

    // One peer's NaN would spread through every position and timer that it touches.
    static T Finite<T>(T number) where T : INumber<T> =>
        T.IsFinite(number) ? number : throw Malformed("A number is not finite.");

    static MalformedMessageException Malformed(string why) => new(why);
}
