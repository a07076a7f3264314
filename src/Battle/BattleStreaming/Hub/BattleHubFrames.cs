using System.Buffers;
using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>What a frame from the server is.</summary>
public enum BattleHubFrameKind
{
    /// <summary>The answer of a call: its call id, method id and body.</summary>
    Answer = 0,

    /// <summary>A call that failed: its call id, a status code and a detail text.</summary>
    Error = 1,

    /// <summary>A message the room pushes: a method id of the receiver and its body.</summary>
    Push = 2,
}

/// <summary>A call from the client; call id 0 asks for no answer.</summary>
public readonly record struct BattleHubCall(int CallId, int MethodId, ReadOnlyMemory<byte> Body);

/// <summary>A frame from the server; the fields its kind does not use are 0, empty or null.</summary>
public readonly record struct BattleHubReply(BattleHubFrameKind Kind, int CallId, int MethodId, ReadOnlyMemory<byte> Body, int StatusCode, string? Detail);

/// <summary>
/// The framing of the hub's streaming call: every message of the stream is one frame, a MessagePack
/// array whose body element is the MessagePack of the call's arguments, answer or pushed message as
/// a binary, so that the frame and the body are each decoded whole.
/// Client to server: [call id, method id, body]. Server to client: [0, call id, method id, body]
/// (answer), [1, call id, status, detail] (error) or [2, method id, body] (push).
/// </summary>
public static class BattleHubFrames
{
    /// <summary>The largest frame the client reads: a rejoin's answer holds every response the member missed.</summary>
    public const int MaxFrameBytes = 4 * 1024 * 1024;

    /// <summary>
    /// The largest call the server reads: many times the largest request a room takes (a selection of
    /// a whole hand, the two computer players a host seats with their decks).
    /// </summary>
    public const int MaxCallBytes = 64 * 1024;

    public static byte[] Call(int callId, int methodId, ReadOnlyMemory<byte> body) => Write((ref MessagePackWriter writer) =>
    {
        writer.WriteArrayHeader(3);
        writer.Write(callId);
        writer.Write(methodId);
        writer.Write(body.Span);
    });

    public static byte[] Answer(int callId, int methodId, ReadOnlyMemory<byte> body) => Write((ref MessagePackWriter writer) =>
    {
        writer.WriteArrayHeader(4);
        writer.Write((int)BattleHubFrameKind.Answer);
        writer.Write(callId);
        writer.Write(methodId);
        writer.Write(body.Span);
    });

    public static byte[] Error(int callId, int statusCode, string detail) => Write((ref MessagePackWriter writer) =>
    {
        writer.WriteArrayHeader(4);
        writer.Write((int)BattleHubFrameKind.Error);
        writer.Write(callId);
        writer.Write(statusCode);
        writer.Write(detail);
    });

    public static byte[] Push(int methodId, ReadOnlyMemory<byte> body) => Write((ref MessagePackWriter writer) =>
    {
        writer.WriteArrayHeader(3);
        writer.Write((int)BattleHubFrameKind.Push);
        writer.Write(methodId);
        writer.Write(body.Span);
    });

    /// <exception cref="MessagePackSerializationException">The frame is not one whole call.</exception>
    public static BattleHubCall ReadCall(ReadOnlyMemory<byte> frame) => Read(frame, MaxCallBytes, (ref MessagePackReader reader) =>
    {
        Expect(reader.ReadArrayHeader(), 3);
        var callId = reader.ReadInt32();
        var methodId = reader.ReadInt32();
        return new BattleHubCall(callId, methodId, Bytes(ref reader, frame));
    });

    /// <exception cref="MessagePackSerializationException">The frame is not one whole frame of the server.</exception>
    public static BattleHubReply ReadReply(ReadOnlyMemory<byte> frame) => Read(frame, MaxFrameBytes, (ref MessagePackReader reader) =>
    {
        var count = reader.ReadArrayHeader();
        var kind = (BattleHubFrameKind)reader.ReadInt32();
        switch (kind)
        {
            case BattleHubFrameKind.Answer:
                Expect(count, 4);
                var callId = reader.ReadInt32();
                var methodId = reader.ReadInt32();
                return new BattleHubReply(kind, callId, methodId, Bytes(ref reader, frame), 0, null);
            case BattleHubFrameKind.Error:
                Expect(count, 4);
                var failedId = reader.ReadInt32();
                var status = reader.ReadInt32();
                return new BattleHubReply(kind, failedId, 0, ReadOnlyMemory<byte>.Empty, status, reader.ReadString());
            case BattleHubFrameKind.Push:
                Expect(count, 3);
                var pushId = reader.ReadInt32();
                return new BattleHubReply(kind, 0, pushId, Bytes(ref reader, frame), 0, null);
            default:
                throw new MessagePackSerializationException($"A hub frame of kind {(int)kind} is not known.");
        }
    });

    /// <summary>The MessagePack body of a value, with the battle messages' options.</summary>
    public static byte[] Encode<T>(T value) => MessagePackSerializer.Serialize(value, BattleMessagePackOptions.Default);

    /// <summary>A body decoded whole.</summary>
    /// <exception cref="MessagePackSerializationException">The body is not exactly one value of the type.</exception>
    public static T Decode<T>(ReadOnlyMemory<byte> body) => WholeMessage.Deserialize<T>(body, BattleMessagePackOptions.Default);

    private delegate T ReadFrame<T>(ref MessagePackReader reader);

    private static T Read<T>(ReadOnlyMemory<byte> frame, int maxBytes, ReadFrame<T> read)
    {
        if (frame.Length > maxBytes) throw new MessagePackSerializationException($"A hub frame of {frame.Length} bytes is larger than {maxBytes}.");
        var reader = new MessagePackReader(frame);
        T value;
        try
        {
            value = read(ref reader);
        }
        catch (EndOfStreamException cut)
        {
            throw new MessagePackSerializationException("A hub frame ends early.", cut);
        }
        catch (OverflowException wide)
        {
            throw new MessagePackSerializationException("A hub frame holds an id beyond 32 bits.", wide);
        }
        if (!reader.End) throw new MessagePackSerializationException("Bytes follow a hub frame.");
        return value;
    }

    private static void Expect(int count, int expected)
    {
        if (count != expected) throw new MessagePackSerializationException($"A hub frame has {count} elements where {expected} belong.");
    }

    // The body is a slice of the frame: the reader runs over the frame's one segment.
    private static ReadOnlyMemory<byte> Bytes(ref MessagePackReader reader, ReadOnlyMemory<byte> frame)
    {
        var bytes = reader.ReadBytes() ?? throw new MessagePackSerializationException("A hub frame has nil where its body belongs.");
        var start = (int)reader.Sequence.Slice(0, bytes.Start).Length;
        return frame.Slice(start, (int)bytes.Length);
    }

    private static byte[] Write(WriteFrame write)
    {
        var buffer = new ArrayBufferWriter<byte>();
        var writer = new MessagePackWriter(buffer);
        write(ref writer);
        writer.Flush();
        return buffer.WrittenSpan.ToArray();
    }

    private delegate void WriteFrame(ref MessagePackWriter writer);
}
