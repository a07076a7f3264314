/*
 * Pairs a setting's name with its integers; a null list and an empty one differ.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One integer-list setting.</summary>
[MessagePackObject]
public sealed class ProtoSystemConfIntArray : IResponse
{
    [Key(0)] public string? Key { get; set; }
    [Key(1)] public int[]? Value { get; set; }
}
