using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicPassive
{
    /// <summary>Gives the unit a buff for every passive buff effect it carries.</summary>
    public static void CheckPassive(UnitParam unit, BattleCardParameter? card)
    {
        foreach (var passive in unit.PassiveBuffEffs)
        {
            if (passive is not null)
                SetPassive(unit, passive, card);
        }
    }

    /// <summary>Gives the unit the buff of one passive effect; an effect without turns lasts for the battle.</summary>
    public static void SetPassive(UnitParam unit, IPassiveEffMaster passive, BattleCardParameter? card) =>
        BattleUnitParamFunctions.AddBuff(unit, MakePassiveBuff(unit, passive, card));

    internal static BuffParameter MakePassiveBuff(UnitParam unit, IPassiveEffMaster passive, BattleCardParameter? card) => new()
    {
        BuffStackId = passive.BuffId,
        Strength = passive.BuffStrength,
        RemainTurn = passive.BuffTurn,
        BuffStackFlag = passive.BuffTurn < 1
            ? BattleLogicDefine.BuffStackFlag.Passive | BattleLogicDefine.BuffStackFlag.Unlimited
            : BattleLogicDefine.BuffStackFlag.Passive,
        BindSkillCard = card,
        OwnerUniqueId = new Packet_UniqueId { UniqueId = unit.UniqueId?.UniqueId ?? 0 },
        DisplayOrder = 0,
        BindPassiveId = passive.BindPassiveId,
    };
}
