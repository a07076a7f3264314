using MessagePack;
using Velloran.Quorin.Api.BattleStreaming.Shared.Resolvers;

namespace Quorin.Battle.Tests.BattleStreaming;

/// <summary>Encoding and decoding with the battle message options, and hex text for byte vectors.</summary>
internal static class BattleWire
{
    public static byte[] Encode<T>(T value) => MessagePackSerializer.Serialize(value, BattleMessagePackOptions.Default);

    /// <summary>A whole stream message, as the hub's frames deliver them.</summary>
    public static T Decode<T>(byte[] bytes) => WholeMessage.Deserialize<T>(bytes, BattleMessagePackOptions.Default);

    public static T Decode<T>(string hex) => Decode<T>(Bytes(hex));

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    public static string Hex(byte[] bytes) => string.Join(' ', bytes.Select(b => b.ToString("x2", null)));
}
