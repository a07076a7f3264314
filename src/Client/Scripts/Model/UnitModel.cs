using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// One unit as the client knows it: the server's unit record, held by reference, joined with the
/// unit's master row, which is looked up again on every read.
/// </summary>
public sealed partial class UnitModel
{
    private ProtoUserNftUnitData? _protoUserNftUnitData;

    public UnitModel(ProtoUserNftUnitData? record)
    {
        _protoUserNftUnitData = record;
    }

    /// <summary>A unit to show that the player need not own: only the master id, body parts and special card are set.</summary>
    public UnitModel(int unitId, ProtoUserNftBodyPartsData? bodyPartsData, int specialCardId)
    {
        _protoUserNftUnitData = new ProtoUserNftUnitData
        {
            UnitId = unitId,
            BodyParts = bodyPartsData ?? new ProtoUserNftBodyPartsData(),
            SpecialCardId = specialCardId,
            PassiveSkills = [],
        };
    }

    public ProtoUserNftUnitData? ProtoUserNftUnitData => _protoUserNftUnitData;

    public int UnitId => _protoUserNftUnitData?.UnitId ?? 0;

    public UnitMaster? Master => ModelLookup.Find(() => MasterDataManager.GetUnitMaster(UnitId), "UnitMaster", UnitId);

    public RarityClass Rarityclass => (RarityClass)(Master?.RarityClass ?? 0);

    public UnitRarity Rarity => (UnitRarity)(Master?.Rarity ?? 0);

    public BattleLogicDefine.UnitClass UnitClass => Master?.UnitClass ?? BattleLogicDefine.UnitClass.None;

    public void UpdateData(ProtoUserNftUnitData? record)
    {
        if (record is not null) _protoUserNftUnitData = record;
    }

    /// <summary>A model over the same record.</summary>
    public static UnitModel ToCopy(UnitModel tmp) => new(tmp._protoUserNftUnitData);
}
