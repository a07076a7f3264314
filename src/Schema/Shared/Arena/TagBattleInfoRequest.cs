using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the tag-battle information.</summary>
[MessagePackObject]
public sealed class TagBattleInfoRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        GetTagBattleInfo = 1,
    }
}
