using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic.Packet;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.Logic;

public static partial class BattleLogicExecuteCard
{
    /// <summary>
    /// Drains the room's queue of skills that buffs inserted, front first, each executed as an
    /// inserted skill. A unit casting as it dies leaves the unit list first; once the queue is empty
    /// one packet lists those units so the view removes them after their last skills.
    /// </summary>
    public static void ExcecuteCard_InsertSkill_Logic(IBattleEffectsRoom logic, List<Packet_ActionInfo> packets, EffectPacketCreationParam context)
    {
        var removedIds = new List<Packet_UniqueId>();
        var queue = logic.InsertedSkills;
        while (queue.Count > 0)
        {
            var entry = queue[0];
            queue.RemoveAt(0);
            if (entry?.CardInfo is not { } cardInfo || entry.Owner is not { } owner)
                continue;
            if (entry.Kind == BattleLogic.InsertSkillInfo.InsertKind.BeforeDead)
            {
                if (!removedIds.Exists(id => owner.UniqueId?.Match(id) == true))
                {
                    removedIds.Add(BattleUnitParamFunctions.MakeUniqueIdPacket(owner));
                    logic.State.RemoveFromUnitList(owner);
                }
            }
            else if (owner.Dead)
            {
                continue;
            }

            context.ResetForSkillActivated(0, owner.CurrentShield);
            var (insertSkill, fromQuorinDamage) = InsertSkillFlags(logic, entry, owner);
            ExecuteCard_Skill_ShotLogic(logic, cardInfo, owner, packets, context, insertSkill, fromQuorinDamage);
        }

        if (removedIds.Count > 0)
            packets.Add(new Packet_ActionInfo { DeadUnits = removedIds });
    }

    /// <summary>
    /// A character's inserted damage skill counts as its own damage; the one that ends its own jump
    /// runs as a main action.
    /// </summary>
    private static (bool InsertSkill, bool FromQuorinDamage) InsertSkillFlags(IBattleEffectsRoom logic, BattleLogic.InsertSkillInfo entry, UnitParam owner)
    {
        var variationId = entry.CardInfo?.Info?.Card?.CardVariationId ?? 0;
        var master = logic.MasterManager;
        var effects = variationId >= 1 ? master.GetSkillCardEffMaster(variationId).ToList() : [];
        if (!owner.Quorin || entry.Kind != BattleLogic.InsertSkillInfo.InsertKind.Alive || variationId < 1
            || !effects.Exists(effect => effect.EffectType == EffectType.Damage))
            return (true, false);
        var endsJump = effects.Exists(effect =>
            effect.EffectType == EffectType.Buff && effect.BuffId >= 1
            && master.GetBuffStackMaster(effect.BuffId) is { BehaviorId: BuffBehavior.RemoveBuff_Tag, TargetBuffTag: BuffTag.Jumping });
        return (!endsJump, true);
    }
}
