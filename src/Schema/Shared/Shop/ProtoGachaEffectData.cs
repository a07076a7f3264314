/*
 * Groups the numeric direction ids and counters that steer one gacha presentation; ShopResponse
 * carries it as GachaEffect. The integer keys are array positions on the wire, so reordering
 * properties is harmless but renumbering them is not.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The presentation of a gacha opening, used by the box-opening presentation.</summary>
[MessagePackObject]
public sealed class ProtoGachaEffectData
{
    [Key(0)] public int GachaOpenDirectionId { get; set; }
    [Key(1)] public int GachaResultDirectionId { get; set; }
    [Key(2)] public int GachaChanceUpDirectionId { get; set; }
    /// <summary>
    /// The one id held as a string, and so the one that can be null.
    /// </summary>
    [Key(3)] public string? GachaOverrideBgmId { get; set; }
    [Key(4)] public int GachaRewardListDirectionId { get; set; }
    [Key(5)] public int GachaSequentialWinHopeNum { get; set; }
    [Key(6)] public int GachaEffectOrderType { get; set; }
    [Key(7)] public int GachaChanceUpAddDirectionId { get; set; }
}
