using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.Api;
using Op = Velloran.Quorin.Api.Main.Shared.UpdateUnitRequest.RequestFlg;

namespace Velloran.Quorin.Api.Main;

/// <summary>
/// One operation on a unit, by its code: level, special level and earn level up, passive re-roll,
/// charge, lock, passive list, re-roll count reset, disassembly, inheritance, burn and promotion.
/// The factories build the parameter of each operation from the unit's model.
/// </summary>
public sealed class UnitUpdateRequestGroup : GameApiRequestGroup<UnitUpdateRequestGroup.Parameter>
{
    public static readonly IVlApiRequestGroup Request = new UnitUpdateRequestGroup();

    /// <summary>The level-up paid with the item, whose type tells the server what pays.</summary>
    public static Parameter CreateLevelUpParameter(UnitModel unit, int itemId)
    {
        var param = Create(unit, Op.LevelUp);
        param.UseUnitLevelUpItemType = LevelUpItemType(itemId);
        param.LevelUpParam = LevelStep(unit.Level);
        return param;
    }

    public static Parameter CreateSpecialUpParameter(UnitModel unit)
    {
        var param = Create(unit, Op.SpecialUp);
        param.LevelUpParam = LevelStep(unit.SpecialLevel);
        return param;
    }

    public static Parameter CreateEarnUpParameter(UnitModel unit)
    {
        var param = Create(unit, Op.EarnUp);
        param.LevelUpParam = LevelStep(unit.EarnLevel);
        return param;
    }

    public static Parameter CreateRerollParameter(UnitModel unit, RerollParam rerollParam)
    {
        var param = Create(unit, Op.PassiveReroll);
        param.RerollParam = rerollParam;
        return param;
    }

    public static Parameter CreatePassiveRerollConfirmParameter(UnitModel unit, RerollParam rerollParam)
    {
        var param = Create(unit, Op.PassiveRerollConfirm);
        param.RerollParam = rerollParam;
        return param;
    }

    /// <summary>The charge of the base unit from a material unit: no level change, the material's id in the material's extra value.</summary>
    public static Parameter CreateTokenLimitRecoveryParameter(UnitModel baseUnit, UnitModel material)
    {
        ArgumentNullException.ThrowIfNull(material);
        var param = Create(baseUnit, Op.TokenLimitRecovery);
        param.LevelUpParam = new LevelUpParam
        {
            BeforeLevel = (short)baseUnit.Level,
            AfterLevel = (short)baseUnit.Level,
            MaterialList = [new ProtoMaterialData { ExValue = material.NftUnitId }],
        };
        return param;
    }

    public static Parameter CreatePassiveListParameter(UnitModel unit) => Create(unit, Op.PassiveList);

    public static Parameter CreateResetRerollCountParameter(UnitModel unit) => Create(unit, Op.ResetRerollCount);

    public static Parameter CreateDisassembleParameter(UnitModel unit) => Create(unit, Op.Disassemble);

    public static Parameter CreateInheritanceParameter(UnitModel baseUnit, InheritanceParam inheritanceParam)
    {
        var param = Create(baseUnit, Op.Inheritance);
        param.InheritanceParam = inheritanceParam;
        return param;
    }

    public static Parameter CreatePromoteViewParameter(UnitModel baseUnit) => Create(baseUnit, Op.PromoteView);

    /// <summary>The promotion challenge, paid at the token's current exchange rate (none known sends rate 0).</summary>
    public static Parameter CreatePromoteExecParameter(UnitModel baseUnit, UnitModel material, int tokenId, bool insured, bool useTicket, int ticketItemId)
    {
        ArgumentNullException.ThrowIfNull(material);
        var param = Create(baseUnit, Op.PromoteExec);
        param.PromoteMaterialParam = new PromoteMaterialParam
        {
            NftUnitId = material.NftUnitId,
            VirtualCurrencyExchangeRateId = ShopManager.Ins.GetVirtualCurrencyExchangeRateId(tokenId),
            IsInsuredChallenge = insured,
            IsUseTicket = useTicket,
            UseTicketId = ticketItemId,
        };
        return param;
    }

    /// <summary>One level up from the level given, with one empty material and no cost.</summary>
    internal static LevelUpParam LevelStep(int level) => new()
    {
        BeforeLevel = (short)level,
        AfterLevel = (short)(level + 1),
        MaterialList = [new ProtoMaterialData()],
    };

    protected override void AddRequests(IVlApiWorker worker, Parameter param) =>
        worker.AddRequest(new UpdateUnitRequest
        {
            RequestBf = param.RequestBf,
            NftUnitId = param.NftUnitId,
            LvUpParam = param.LevelUpParam,
            RerollParam = param.RerollParam,
            InheritanceParam = param.InheritanceParam,
            PromoteMaterialParam = param.PromoteMaterialParam,
            UseUnitLevelUpItemType = param.UseUnitLevelUpItemType,
        });

    private static Parameter Create(UnitModel unit, Op operation)
    {
        ArgumentNullException.ThrowIfNull(unit);
        return new Parameter { RequestBf = (int)operation, NftUnitId = unit.NftUnitId };
    }

    // A missing row is logged by the lookup.
    private static UpdateUnitRequest.UnitLevelUpItemType LevelUpItemType(int itemId) => MasterDataManager.GetItemMaster(itemId)?.Type switch
    {
        BattleLogicDefine.ItemType.Gold => UpdateUnitRequest.UnitLevelUpItemType.Gold,
        BattleLogicDefine.ItemType.QuorinClassGrowth => UpdateUnitRequest.UnitLevelUpItemType.ClassGrowthItem,
        BattleLogicDefine.ItemType.QuorinClassGrowthEx => UpdateUnitRequest.UnitLevelUpItemType.ClassGrowthItemEx,
        _ => UpdateUnitRequest.UnitLevelUpItemType.Unknown,
    };

    public sealed class Parameter
    {
        /// <summary>One operation code of <see cref="UpdateUnitRequest.RequestFlg"/>.</summary>
        public int RequestBf;
        public long NftUnitId;
        public LevelUpParam? LevelUpParam;
        public RerollParam? RerollParam;
        public InheritanceParam? InheritanceParam;
        public PromoteMaterialParam? PromoteMaterialParam;
        public UpdateUnitRequest.UnitLevelUpItemType UseUnitLevelUpItemType;
    }
}
