using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The tag-battle information.</summary>
[MessagePackObject]
public sealed class TagBattleInfoResponse : IResponse
{
    [Key(0)] public ProtoGetTagBattleInfo? TagBattleInfo { get; set; }
}
