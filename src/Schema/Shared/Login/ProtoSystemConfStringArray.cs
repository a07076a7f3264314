/*
 * Pairs a setting's name with its texts; the list and its entries can be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One text-list setting.</summary>
[MessagePackObject]
public sealed class ProtoSystemConfStringArray : IResponse
{
    [Key(0)] public string? Key { get; set; }
    [Key(1)] public string?[]? Value { get; set; }
}
