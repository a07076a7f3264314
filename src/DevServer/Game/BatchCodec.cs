using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.DevServer.Game;

/// <summary>The bodies of the game API call: one whole batch each way, in the client's own encoding.</summary>
internal static class BatchCodec
{
    /// <summary>The batch of a request body; a body that is not exactly one batch is refused.</summary>
    public static ApiRequest Decode(byte[] body)
    {
        try
        {
            var batch = MessagePackSerializer.Deserialize<ApiRequest>(body, ApiMessagePackOptions.Default, out var read);
            if (read != body.Length) throw GameApiException.Invalid($"The body holds {body.Length - read} bytes after the batch.");
            return batch ?? throw GameApiException.Invalid("The body is nil.");
        }
        catch (MessagePackSerializationException error)
        {
            throw GameApiException.Invalid("The body is not a game API batch: " + error.Message);
        }
    }

    public static byte[] Encode(ApiResponse answer) => MessagePackSerializer.Serialize(answer, ApiMessagePackOptions.Default);
}
