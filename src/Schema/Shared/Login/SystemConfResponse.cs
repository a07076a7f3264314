using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The server-delivered settings as four lists of name and value records, one list per value kind.</summary>
[MessagePackObject]
public sealed class SystemConfResponse : IResponse
{
    [Key(0)] public ProtoSystemConfInt?[]? ConfInt { get; set; }
    [Key(1)] public ProtoSystemConfIntArray?[]? ConfIntArray { get; set; }
    [Key(2)] public ProtoSystemConfString?[]? ConfString { get; set; }
    [Key(3)] public ProtoSystemConfStringArray?[]? ConfStringArray { get; set; }
}
