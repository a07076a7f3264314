/*
 * Returns the outcome of an UpdateUnitRequest in one shape shared by its operations, so a reader
 * tests each object or array for null before using it. Elements of the object arrays can be null
 * too.
 */
using MessagePack;

namespace Velloran.Quorin.Api.Main.Shared;

/// <summary>The result of one unit operation.</summary>
[MessagePackObject]
public sealed class UpdateUnitResponse : IResponse
{
    [Key(0)] public ProtoUserNftUnitData? UserNftUnitData { get; set; }
    [Key(1)] public ProtoUserItemData?[]? UserItem { get; set; }
    [Key(2)] public ProtoUserNftPassiveSkillData?[]? CandidatePassiveIds { get; set; }
    [Key(3)] public long[]? UseNftIds { get; set; }
    [Key(4)] public ProtoUserTokenData?[]? UserTokenList { get; set; }
    [Key(5)] public ProtoUserTokenDetail?[]? UserTokenDetail { get; set; }
    [Key(6)] public ProtoUserItemData?[]? RewardUserItem { get; set; }
    [Key(7)] public ProtoUserNftUnitData?[]? UserNftUnitList { get; set; }
    [Key(8)] public MissionInfo?[]? ChangedMissions { get; set; }
    [Key(9)] public ProtoUnitPromoteViewData? UnitPromoteData { get; set; }
    /// <summary>
    /// The same type as ProtoUnitPromoteViewData.FailureReduction, but outside the preview, so it
    /// can be present while UnitPromoteData is null.
    /// </summary>
    [Key(10)] public ProtoUserTokenData? FailureReduction { get; set; }
    /// <summary>
    /// A plain int to read as PromoteMessageCode: unset gives 0, None, and a cast accepts numbers
    /// without a name, such as 3.
    /// </summary>
    [Key(11)] public int PromotoMessageCodeId { get; set; }
    [Key(12)] public ProtoUserItemData?[]? FailureReductionItem { get; set; }

    public enum PromoteMessageCode
    {
        None = 0,
        SendItemToPresentBox = 1,
        LaterSentPresent = 2,
        NotEnoughGenesis = 101,
    }
}
