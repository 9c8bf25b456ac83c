/*
 * Encodes messages as MessagePack, in the form that WireReader reads back. Begin empties the
 * buffer and writes the kind, and each further call appends through Pack and returns the writer
 * for chaining. Bytes is a view of the shared buffer, so it must be sent or copied before the next
 * message is begun. Nothing here locks; callers must keep a writer to one thread at a time.
 */
using System.Buffers;
using System.Numerics;
using MessagePack;

namespace Durnax.Services.Rooms.Wire;

/// <summary>Builds one message after another in the same buffer.</summary>
public sealed class WireWriter
{
    /// <summary>
    /// Allowing ref structs lets WriteBlock pass its span through Pack.
    /// </summary>
    delegate void Packer<in T>(ref MessagePackWriter writer, T value) where T : allows ref struct;

    readonly ArrayBufferWriter<byte> buffer = new(256);

    /// <summary>What has been written; good until the next <see cref="Begin"/> or <see cref="Clear"/>.</summary>
    public ReadOnlyMemory<byte> Bytes => buffer.WrittenMemory;

    public WireWriter Begin(Message kind) => Clear().Write((byte)kind);

    public WireWriter Clear()
    {
        // Keeps the memory for the next message and only sets the length to zero.
        buffer.ResetWrittenCount();
        return this;
    }

    public WireWriter Write(bool value) => Pack(value, static (ref w, v) => w.Write(v));
    /// <summary>
    /// MessagePack picks the shortest form, so 5 takes one byte and can be read by ReadByte,
    /// ReadInt or ReadLong, but not by ReadValue, which needs the exact codes of WriteValue.
    /// </summary>
    public WireWriter Write(long value) => Pack(value, static (ref w, v) => w.Write(v));
    public WireWriter Write(float value) => Pack(value, static (ref w, v) => w.Write(v));
    public WireWriter Write(double value) => Pack(value, static (ref w, v) => w.Write(v));
    public WireWriter Write(string value) => Pack(value, static (ref w, v) => w.Write(v));
    /// <summary>
    /// Three bare floats without an array header, as ReadVector3 expects; WriteValue puts the
    /// header in front itself.
    /// </summary>
    public WireWriter Write(Vector3 value) => Write(value.X).Write(value.Y).Write(value.Z);
    public WireWriter Write(Quaternion value) => Write(value.X).Write(value.Y).Write(value.Z).Write(value.W);

    public WireWriter WriteBlock(ReadOnlySpan<byte> block) => Pack(block, static (ref w, v) => w.Write(v));

    /// <summary>
    /// Adds no header, so the bytes must already be encoded, like the whole message that
    /// LocalConnector copies.
    /// </summary>
    public WireWriter WriteRaw(ReadOnlySpan<byte> bytes)
    {
        buffer.Write(bytes);
        return this;
    }

    /// <summary>
    /// Writes only the header; exactly that many items must follow.
    /// </summary>
    public WireWriter WriteCount(int count) => Pack(count, static (ref w, v) => w.WriteArrayHeader(v));

    public WireWriter WriteTexts(IReadOnlyCollection<string> texts)
    {
        WriteCount(texts.Count);
        foreach (var text in texts)
            Write(text);
        return this;
    }

    /// <summary>Writes a value so that it is read back as exactly the same type.</summary>
    public WireWriter WriteValue(object? value) => value switch
    {
        null => Pack(0, static (ref w, _) => w.WriteNil()),
        bool flag => Write(flag),
        byte number => Pack(number, static (ref w, v) => w.WriteUInt8(v)),
        short number => Pack(number, static (ref w, v) => w.WriteInt16(v)),
        int number => Pack(number, static (ref w, v) => w.WriteInt32(v)),
        long number => Pack(number, static (ref w, v) => w.WriteInt64(v)),
        float number => Write(number),
        double number => Write(number),
        string text => Write(text),
        Vector3 vector => WriteCount(3).Write(vector),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent to a room."),
    };

    public WireWriter WriteValues(ReadOnlySpan<object?> values)
    {
        // For null, the byte 5 and "a" this makes six bytes: header 1, nil 1, number 2, text 2.
        WriteCount(values.Length);
        foreach (var value in values)
            WriteValue(value);
        return this;
    }

    public WireWriter Write(Properties properties)
    {
        // ReadProperties takes at most 64 pairs with names of up to 128 characters, so a set has
        // to stay within both to be read.
        WriteCount(properties.Count);
        foreach (var (key, value) in properties)
            Write(key).WriteValue(value);
        return this;
    }

    WireWriter Pack<T>(T value, Packer<T> pack) where T : allows ref struct
    {
        var writer = new MessagePackWriter(buffer);
        pack(ref writer, value);
        // Commits the bytes to the buffer; without it they would be missing from Bytes.
        writer.Flush();
        return this;
    }
}
