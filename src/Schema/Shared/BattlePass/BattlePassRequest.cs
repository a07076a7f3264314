using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>A battle pass query, prize receipt or level purchase, selected by RequestBf.</summary>
[MessagePackObject]
public sealed class BattlePassRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public int SeasonId { get; set; }
    [Key(2)] public BattlePassRecieveParam? RecieveParam { get; set; }
    [Key(3)] public int Purchaselevel { get; set; }

    [Flags]
    public enum RequestFlg
    {
        GetBattlePass = 1,
        Recieve = 2,
        PurchaseLevel = 4,
    }
}
