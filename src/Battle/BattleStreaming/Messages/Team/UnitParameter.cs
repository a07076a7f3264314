using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One unit of a formation.</summary>
[MessagePackObject]
public sealed class UnitParameter
{
    /// <summary>The unique id of the player's unit; 0 for none.</summary>
    [Key(0)]
    public long NftUnitId;

    /// <summary>The unit master id.</summary>
    [Key(1)]
    public int UnitId;

    /// <summary>The unit's level.</summary>
    [Key(2)]
    public int Lv;

    /// <summary>The unit's appearance.</summary>
    [Key(3)]
    public BattleUnitBodyPartsData? BodyPartsData;

    /// <summary>The unit's passive skills.</summary>
    [Key(4)]
    public PassiveParameter[]? PassiveIds;

    [SerializationConstructor]
    public UnitParameter()
    {
    }

    public UnitParameter(
        long nftUnitId, int unitId, int lv, BattleUnitBodyPartsData? bodyPartsData, PassiveParameter[]? passiveIds)
    {
        NftUnitId = nftUnitId;
        UnitId = unitId;
        Lv = lv;
        BodyPartsData = bodyPartsData;
        PassiveIds = passiveIds;
    }
}
