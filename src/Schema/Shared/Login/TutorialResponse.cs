/*
 * Returns the progress number and guide mask along with units and chests, which can be null.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The tutorial state.</summary>
[MessagePackObject]
public sealed class TutorialResponse : IResponse
{
    [Key(0)] public int TutorialStatus { get; set; }
    [Key(1)] public ProtoUserNftUnitData?[]? UnitList { get; set; }
    /// <summary>
    /// Uses TutorialRequest.GuideBit flags: 65 is Home with DECK.
    /// </summary>
    [Key(2)] public int TutorialGuideBit { get; set; }
    [Key(3)] public TreasureChestResponse? TreasureChestRes { get; set; }
    [Key(4)] public int ChangeTrophyCount { get; set; }
    [Key(5)] public int IsArenaUnlock { get; set; }
}
