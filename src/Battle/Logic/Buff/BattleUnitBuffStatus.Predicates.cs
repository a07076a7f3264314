using Velloran.Quorin.MasterData;
using static Velloran.Quorin.Logic.BattleLogicDefine;
using Engine = Velloran.Quorin.Logic.BattleLogicBuffStack;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>Some active group makes the caster's hit on the target with this card critical.</summary>
    public bool IsCritical(ISkillCardVariationMaster? skill, UnitParam? caster, UnitParam? target)
    {
        foreach (var head in Stacked)
        {
            if (Engine.IsCritical(_logic, head, caster, target, skill))
                return true;
        }

        return false;
    }

    public bool IsAttackInvalid()
    {
        foreach (var head in Stacked)
        {
            if (Engine.IsAttackInvalid(_logic, head))
                return true;
        }

        return false;
    }

    /// <summary>As <see cref="IsAttackInvalid"/>, using up one stack of the first group that answers.</summary>
    public bool UseAttackInvalid()
    {
        foreach (var head in Stacked)
        {
            if (Engine.UseAttackInvalid(_logic, head))
                return true;
        }

        return false;
    }

    /// <summary>The caster may not use the card.</summary>
    public bool InvalidUseSkillCard(ISkillCardVariationMaster? skillCard, UnitParam? caster)
    {
        foreach (var head in Stacked)
        {
            if (Engine.InvalidUseSkillCard(_logic, head, caster, skillCard))
                return true;
        }

        return false;
    }

    public bool IsHealable()
    {
        foreach (var head in Stacked)
        {
            if (!Engine.IsHealable(_logic, head))
                return false;
        }

        return true;
    }

    /// <summary>Offers the use of a card of the kind to the groups in order, up to the first that it empties.</summary>
    public void UseCardKind(eCardKind cardKind)
    {
        foreach (var head in Stacked)
        {
            if (Engine.UseCardKind(_logic, head, cardKind))
                return;
        }
    }

    /// <summary>Offers an attack taken from the caster's card to the groups in order, up to the first that it empties.</summary>
    public void UseCardTakeAttack(UnitParam? caster, ISkillCardVariationMaster cardParam)
    {
        foreach (var head in Stacked)
        {
            if (Engine.UseCardTakeAttack(_logic, head, caster, cardParam))
                return;
        }
    }

    /// <summary>Uses one application of the first group of the kind and answers its stack id; 0 when none.</summary>
    public int TryUseBuff(BuffBehaviorKind kind)
    {
        foreach (var head in Stacked)
        {
            var id = Engine.TryUseBuff(_logic, head, kind);
            if (id >= 1)
                return id;
        }

        return 0;
    }
}
