using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin;

/// <summary>
/// One unit as the client knows it: the server's unit record, held by reference (copies share
/// it), joined with the unit's master row, which is looked up again on every read.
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

    public void UpdateData(ProtoUserNftUnitData? record)
    {
        if (record is not null) _protoUserNftUnitData = record;
    }

    /// <summary>A model over the same record, kept by the growth screens as the state before an operation.</summary>
    public static UnitModel ToCopy(UnitModel tmp)
    {
        ArgumentNullException.ThrowIfNull(tmp);
        return new(tmp._protoUserNftUnitData);
    }
}
