using System.Text;
using MessagePack;

namespace Quorin.MasterData.Tests.Fixtures;

/// <summary>Builds MessagePack byte fixtures from readable parts.</summary>
internal static class Pack
{
    public static byte[] Hex(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    /// <summary>A map whose keys are short texts and whose values are given as hex bytes.</summary>
    public static byte[] Map(params (string Key, string ValueHex)[] entries)
    {
        var bytes = new List<byte> { (byte)(0x80 | entries.Length) };
        foreach (var (key, valueHex) in entries)
        {
            bytes.AddRange(Str(key));
            bytes.AddRange(Hex(valueHex));
        }
        return [.. bytes];
    }

    /// <summary>An array of up to 15 already encoded values.</summary>
    public static byte[] Array(params byte[][] items) => [(byte)(0x90 | items.Length), .. items.SelectMany(i => i)];

    public static byte[] Str(string text) => MessagePackSerializer.Serialize(text);

    public static string StrHex(string text) => Convert.ToHexString(Str(text));

    public static SampleMaster? Record(byte[] bytes) =>
        MessagePackSerializer.Deserialize<SampleMaster?>(bytes, MessagePackSerializerOptions.Standard);

    /// <summary>The message of the error that started a failure, below the serializer's wrapping.</summary>
    public static string RootMessage(Exception e) => e.GetBaseException().Message;

    public static string Ascii(byte[] bytes) => Encoding.ASCII.GetString(bytes);
}
