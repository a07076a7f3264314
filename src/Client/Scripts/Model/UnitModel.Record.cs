using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using BattleUnitBodyPartsData = Velloran.Quorin.Api.BattleStreaming.Shared.BattleUnitBodyPartsData;

namespace Velloran.Quorin;

// What the unit's server record says, without its master row. The setters write into the shared
// record; only the replay deck screen uses them, to show a recorded unit.
public sealed partial class UnitModel
{
    private ProtoUserNftUnitData Record => _protoUserNftUnitData ??= new ProtoUserNftUnitData();

    public long NftUnitId => _protoUserNftUnitData?.NftUnitId ?? 0;

    public string? SerialId => _protoUserNftUnitData?.SerialId;

    public int UnitId => _protoUserNftUnitData?.UnitId ?? 0;

    public int Level
    {
        get => _protoUserNftUnitData?.Level ?? 0;
        set => Record.Level = value;
    }

    public int Hp
    {
        get => _protoUserNftUnitData?.Hp ?? 0;
        set => Record.Hp = value;
    }

    public int Attack
    {
        get => _protoUserNftUnitData?.Attack ?? 0;
        set => Record.Attack = value;
    }

    public int Speed
    {
        get => _protoUserNftUnitData?.Speed ?? 0;
        set => Record.Speed = value;
    }

    public int Earn => _protoUserNftUnitData?.Earn ?? 0;

    public int EarnLevel => _protoUserNftUnitData?.EarnLevel ?? 0;

    public int SpecialCardId => _protoUserNftUnitData?.SpecialCardId ?? 0;

    public int SpecialLevel
    {
        get => _protoUserNftUnitData?.SpecialLevel ?? 0;
        set => Record.SpecialLevel = value;
    }

    public int TokenGet => _protoUserNftUnitData?.GetToken ?? 0;

    public ProtoUserNftPassiveSkillData?[]? PassiveSkills
    {
        get => _protoUserNftUnitData?.PassiveSkills;
        set => Record.PassiveSkills = value;
    }

    public ProtoUserNftBodyPartsData? BodyParts => _protoUserNftUnitData?.BodyParts;

    public ProtoUserTokenData?[]? RerollCosts => _protoUserNftUnitData?.RerollCosts;

    public long InitialHolderUserId => _protoUserNftUnitData?.InitialHolderUserId ?? 0;

    public BattleLogicDefine.FungibleTokenId ChargeCostType => (BattleLogicDefine.FungibleTokenId)(_protoUserNftUnitData?.ChargeCost?.TokenId ?? 0);

    public decimal ChargeCost => _protoUserNftUnitData?.ChargeCost?.Num ?? 0;

    public BattleLogicDefine.FungibleTokenId MinRerollCostType => (BattleLogicDefine.FungibleTokenId)(_protoUserNftUnitData?.MinRerollCost?.TokenId ?? 0);

    public decimal MinRerollCost => _protoUserNftUnitData?.MinRerollCost?.Num ?? 0;

    public BattleLogicDefine.FungibleTokenId RerollResetCostType =>
        (BattleLogicDefine.FungibleTokenId)(_protoUserNftUnitData?.RerollResetCost?.TokenId ?? 0);

    public decimal RerollResetCost => _protoUserNftUnitData?.RerollResetCost?.Num ?? 0;

    public bool NFT => DefineEx.IsNFT(_protoUserNftUnitData?.Type ?? 0);

    /// <summary>Listed, in payment, paid, lent, minting, purchasing, burnt or boxed: anything but open or closed.</summary>
    public bool Exhibited => DefineEx.IsExhibited(_protoUserNftUnitData?.Status ?? (int)NftStatus.Open);

    /// <summary>The player is the unit's first owner.</summary>
    public bool IsGetSelf => NftEquipRules.IsCurrentPlayer(InitialHolderUserId);

    /// <summary>The re-roll cost entry of a passive by its index; none past the end.</summary>
    public ProtoUserTokenData? GetRerollCostTokenData(int element) =>
        RerollCosts is { } costs && element >= 0 && element < costs.Length ? costs[element] : null;

    public BattleLogicDefine.FungibleTokenId GetRerollCostFungibleTokenId(int element) =>
        (BattleLogicDefine.FungibleTokenId)(GetRerollCostTokenData(element)?.TokenId ?? 0);

    /// <summary>The last re-roll cost above zero; zero when there is none.</summary>
    public decimal GetRerollResetCost() => RerollCosts?.LastOrDefault(c => c is { Num: > 0 })?.Num ?? 0;

    /// <summary>The body parts in the battle rules' form; all zero without a record or body parts.</summary>
    public BattleUnitBodyPartsData GetBodyPartsBattleLogicFormat()
    {
        if (BodyParts is not { } parts) return new BattleUnitBodyPartsData();
        return new BattleUnitBodyPartsData
        {
            Special = parts.Special,
            BodyBase = parts.BodyBase,
            BodyBaseColor = parts.BodyBaseColor,
            BodyPattern = parts.BodyPattern,
            BodyPatternColor = parts.BodyPatternColor,
            Accessory1 = parts.Accessory1,
            Accessory1Color = parts.Accessory1Color,
            Accessory2 = parts.Accessory2,
            Accessory2Color = parts.Accessory2Color,
            Shoes = parts.Shoes,
            ShoesColor = parts.ShoesColor,
            ShoesPattern = parts.ShoesPattern,
            ShoesPatternColor = parts.ShoesPatternColor,
        };
    }
}
