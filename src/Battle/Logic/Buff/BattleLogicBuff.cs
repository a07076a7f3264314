using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.Logic;

/// <summary>
/// One application of a buff stack on a unit, with its own strength, remaining turns, applier
/// and origin. The bound card and the applier's id are shared with the snapshot it came from.
/// </summary>
public sealed class BattleLogicBuff
{
    private BattleLogicDefine.BuffStackFlag _buffStackFlag;

    public BattleLogicBuff()
    {
    }

    public BattleLogicBuff(BuffParameter data) => Set(data);

    public int BuffStackId { get; private set; }

    /// <summary>Whole for <c>Fix</c> behaviours, thousandths for <c>Percent</c> ones (200 is 20 %).</summary>
    public int Strength { get; private set; }

    /// <summary>Remaining turns or uses.</summary>
    public int Life { get; private set; }

    /// <summary>The unit that applied the buff, not the unit carrying it.</summary>
    public Packet_UniqueId? UniqueId { get; private set; }

    public BattleCardParameter? BindSkillCard { get; private set; }

    public int BindPassiveId { get; private set; }

    /// <summary>1 for the marker buffs the rules add themselves (mana and kiko levels, drained stacks).</summary>
    public int DisplayOrder { get; private set; }

    public bool IsUnlimited => (_buffStackFlag & BattleLogicDefine.BuffStackFlag.Unlimited) != 0;

    public bool IsPassive => (_buffStackFlag & BattleLogicDefine.BuffStackFlag.Passive) != 0;

    /// <summary>False once a limited buff has no turns left.</summary>
    public bool IsValid => IsUnlimited || Life > 0;

    public void Set(BuffParameter data)
    {
        BuffStackId = data.BuffStackId;
        Strength = data.Strength;
        Life = data.RemainTurn;
        _buffStackFlag = data.BuffStackFlag;
        BindSkillCard = data.BindSkillCard;
        UniqueId = data.OwnerUniqueId;
        DisplayOrder = data.DisplayOrder;
        BindPassiveId = data.BindPassiveId;
    }

    public BuffParameter MakeBuffData() => new()
    {
        BuffStackId = BuffStackId,
        Strength = Strength,
        RemainTurn = Life,
        BuffStackFlag = _buffStackFlag,
        BindSkillCard = BindSkillCard,
        OwnerUniqueId = UniqueId,
        DisplayOrder = DisplayOrder,
        BindPassiveId = BindPassiveId,
    };

    public void SetStrength(int strength) => Strength = strength;

    public void AddStrength(int strength) => Strength = unchecked(Strength + strength);

    public void SetLife(int life) => Life = life;

    public void AddLife(int life) => Life = unchecked(Life + life);

    /// <summary>
    /// Whether this is the application a bound-buff snapshot describes: same stack and applier,
    /// then the same bound card when both have one, else the same passive when both name one,
    /// else the same turns and strength.
    /// </summary>
    public bool IsRelated(BuffParameter bindBuff)
    {
        if (BuffStackId != bindBuff.BuffStackId || UniqueId is null || !UniqueId.Match(bindBuff.OwnerUniqueId))
            return false;
        if (BindSkillCard is not null && bindBuff.BindSkillCard is not null)
            return BindSkillCard.CardVariationId == bindBuff.BindSkillCard.CardVariationId;
        if (BindPassiveId != 0 && bindBuff.BindPassiveId != 0)
            return BindPassiveId == bindBuff.BindPassiveId;
        return Life == bindBuff.RemainTurn && Strength == bindBuff.Strength;
    }
}
