using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Text.Json;
using Durnax.Services.Backend;
using Microsoft.AspNetCore.Connections;
using Microsoft.AspNetCore.SignalR;
using Microsoft.AspNetCore.SignalR.Protocol;
using Microsoft.Extensions.Options;

namespace Durnax.Server.Hosting;

/// <summary>
/// The backend channel's JSON protocol as every game speaks it, read so that no frame costs more than its own length:
/// a message that comes to more characters than the longest frame is refused as soon as that many have come, before it
/// is read whole, and a frame is taken from the message's bytes into a pooled buffer rather than into a string.
/// </summary>
sealed class FrameProtocol : IHubProtocol
{
    /// <summary>What a message holds beside its frame: its type, the stream's id and the names of both.</summary>
    const int EnvelopeCharacters = 256;

    const int MostMessageCharacters = Wire.LongestFrame + EnvelopeCharacters;

    /// <summary>
    /// The most bytes that a message may come to: JSON may write a character as an escape of six, though the game's
    /// writer takes three at most.
    /// </summary>
    public const int MostMessageBytes = 6 * MostMessageCharacters;

    const byte RecordSeparator = 0x1e;

    readonly JsonHubProtocol json;

    public FrameProtocol()
    {
        var options = new JsonHubProtocolOptions();
        options.PayloadSerializerOptions.Converters.Add(new ReceivedFrame.Reader());
        json = new JsonHubProtocol(Options.Create(options));
    }

    public string Name => json.Name;

    public int Version => json.Version;

    public TransferFormat TransferFormat => json.TransferFormat;

    public bool IsVersionSupported(int version) => json.IsVersionSupported(version);

    /// <exception cref="FrameTooLongException">The next message is longer than any that a game sends.</exception>
    public bool TryParseMessage(ref ReadOnlySequence<byte> input, IInvocationBinder binder, [NotNullWhen(true)] out HubMessage? message)
    {
        if (CharactersOfNext(input) > MostMessageCharacters)
            throw new FrameTooLongException();
        return json.TryParseMessage(ref input, binder, out message);
    }

    public void WriteMessage(HubMessage message, IBufferWriter<byte> output) => json.WriteMessage(message, output);

    public ReadOnlyMemory<byte> GetMessageBytes(HubMessage message) => json.GetMessageBytes(message);

    /// <summary>
    /// How many characters the next message, or as much of it as has come, comes to once its escapes are read, counted
    /// up to one more than a message may have: an escape is one character however long, as is a character of UTF-8, but
    /// for one outside the basic plane, which takes two.
    /// </summary>
    static int CharactersOfNext(ReadOnlySequence<byte> input)
    {
        var (characters, isEscaped, hexLeft) = (0, false, 0);
        foreach (var segment in input)
        {
            foreach (var next in segment.Span)
            {
                if (hexLeft > 0)
                    hexLeft--;
                else if (isEscaped)
                    (isEscaped, hexLeft) = (false, next == 'u' ? 4 : 0);
                else if (next == RecordSeparator)
                    return characters;
                else if (next == '\\')
                    (isEscaped, characters) = (true, characters + 1);
                else if ((next & 0xc0) != 0x80)
                    characters += next >= 0xf0 ? 2 : 1;

                if (characters > MostMessageCharacters)
                    return characters;
            }
        }

        return characters;
    }
}

/// <summary>A message on the backend channel longer than any that a game sends.</summary>
sealed class FrameTooLongException() : IOException($"A message is longer than a frame of {Wire.LongestFrame} characters.");

/// <summary>
/// A frame as its channel has read it: the UTF-8 bytes of its text in a buffer lent by the pool, and its length in
/// characters, which is what it is charged by; or only its length, when it is longer than any that a game sends.
/// </summary>
sealed class ReceivedFrame : IDisposable
{
    static readonly ReceivedFrame Unreadable = new(null, 0, 0);

    byte[]? bytes;
    readonly int byteCount;

    ReceivedFrame(byte[]? bytes, int byteCount, int length)
    {
        this.bytes = bytes;
        this.byteCount = byteCount;
        Length = length;
    }

    /// <summary>In characters, as the text of the frame.</summary>
    public int Length { get; }

    public bool IsTooLong => Length > Wire.LongestFrame;

    /// <summary>Null for a frame that is too long or not well formed.</summary>
    public Frame? Decode() => bytes is null || IsTooLong ? null : Frame.Decode(bytes.AsMemory(0, byteCount));

    /// <summary>Gives the buffer back to the pool; the frame cannot be decoded after.</summary>
    public void Dispose()
    {
        if (Interlocked.Exchange(ref bytes, null) is { } lent)
            ArrayPool<byte>.Shared.Return(lent);
    }

    /// <summary>Reads a frame from the JSON text of the message that carries it, where it stands as a string.</summary>
    public sealed class Reader : System.Text.Json.Serialization.JsonConverter<ReceivedFrame>
    {
        public override ReceivedFrame Read(ref Utf8JsonReader reader, Type type, JsonSerializerOptions options)
        {
            if (reader.TokenType != JsonTokenType.String)
            {
                reader.Skip();
                return Unreadable;
            }

            // Unescaped, a string takes no more bytes than it does in the message.
            var escaped = checked((int)(reader.HasValueSequence ? reader.ValueSequence.Length : reader.ValueSpan.Length));
            var lent = ArrayPool<byte>.Shared.Rent(escaped);
            try
            {
                var count = reader.CopyString(lent);
                var length = System.Text.Encoding.UTF8.GetCharCount(lent, 0, count);
                if (length <= Wire.LongestFrame)
                    return new ReceivedFrame(Interlocked.Exchange(ref lent, null), count, length);
                return new ReceivedFrame(null, 0, length);
            }
            catch (InvalidOperationException)
            {
                // Half of a surrogate pair, escaped.
                return Unreadable;
            }
            finally
            {
                if (lent is not null)
                    ArrayPool<byte>.Shared.Return(lent);
            }
        }

        public override void Write(Utf8JsonWriter writer, ReceivedFrame value, JsonSerializerOptions options) =>
            throw new NotSupportedException("A frame that a game has sent is never sent on.");
    }
}
