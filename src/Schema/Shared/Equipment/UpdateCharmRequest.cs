/*
 * Serves seven charm operations with one record; RequestBf names the operation and the other
 * fields are its possible arguments.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>One operation on charms.</summary>
[MessagePackObject]
public sealed class UpdateCharmRequest : IRequest
{
    [Key(0)] public int RequestBf { get; set; }
    [Key(1)] public long NftCharmId { get; set; }
    [Key(2)] public LevelUpParam? LvUpParam { get; set; }
    [Key(3)] public int[]? BulkBurnRarity { get; set; }
    [Key(4)] public bool IsUseItem { get; set; }
    [Key(5)] public long VirtualCurrencyExchangeRateId { get; set; }
    [Key(6)] public long[]? NftCharmIdList { get; set; }
    [Key(7)] public NftCharmBulkBurn? NftCharmBulkBurn { get; set; }
    [Key(8)] public GetCharmRarityUpView? CharmRarityUpView { get; set; }

    /// <summary>
    /// Not bit flags despite the name: the values run from 1 to 7, so Burn is 3, the same number as
    /// RarityUp | Lock, and operations cannot be combined.
    /// </summary>
    public enum RequestFlg
    {
        RarityUp = 1,
        Lock = 2,
        Burn = 3,
        BulkBurn = 4,
        Unlock = 5,
        PromoteExec = 6,
        RarityUpView = 7,
    }
}
