using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>Asks for the quest battle state.</summary>
[MessagePackObject]
public sealed class QuestBattleHomeRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }

    public enum RequestFlg
    {
        Home = 1,
        Ranking = 2,
    }
}
