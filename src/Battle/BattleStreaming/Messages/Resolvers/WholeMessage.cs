using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

/// <summary>
/// Decodes a message whose length its framing gives (a call's body, a stream message, a table's
/// range): the message must fill the frame, so a valid message followed by anything else is refused.
/// </summary>
public static class WholeMessage
{
    /// <exception cref="MessagePackSerializationException">The frame does not hold exactly one message of the type.</exception>
    public static T Deserialize<T>(ReadOnlyMemory<byte> frame, MessagePackSerializerOptions options)
    {
        var message = MessagePackSerializer.Deserialize<T>(frame, options, out var read);
        if (read != frame.Length)
        {
            throw new MessagePackSerializationException(
                $"{frame.Length - read} bytes follow the {typeof(T).Name} message in a frame of {frame.Length} bytes.");
        }
        return message;
    }
}
