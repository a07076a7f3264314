using System.Globalization;
using MessagePack;
using Velloran.Quorin.Api.Main.Shared;

namespace Quorin.Schema.Tests;

/// <summary>Encodes and decodes with the game API settings; bytes are written as spaced hex.</summary>
internal static class Wire
{
    public static byte[] Write<T>(T value) => MessagePackSerializer.Serialize(value, ApiMessagePackOptions.Default);

    public static T Read<T>(byte[] bytes) => MessagePackSerializer.Deserialize<T>(bytes, ApiMessagePackOptions.Default);

    public static byte[] Bytes(string hex) => Convert.FromHexString(hex.Replace(" ", "", StringComparison.Ordinal));

    public static string Hex(byte[] bytes) => Convert.ToHexString(bytes);

    public static string Spaced(byte[] bytes) => string.Join(' ', bytes.Select(b => b.ToString("X2", CultureInfo.InvariantCulture)));

    /// <summary>The failure text with the texts of all its inner exceptions.</summary>
    public static string Messages(Exception e) => e.InnerException is null ? e.Message : e.Message + " / " + Messages(e.InnerException);
}
