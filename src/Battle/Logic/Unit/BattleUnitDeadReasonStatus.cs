namespace Velloran.Quorin.Logic;

/// <summary>Why a unit died; overwritten by the last recording before the death judgement.</summary>
public sealed class BattleUnitDeadReasonStatus
{
    public enum DeadReasonType
    {
        None = 0,
        SkillEffect = 1,
        Buff = 2,
    }

    public DeadReasonType UnitDeadReasonType { get; set; }

    /// <summary>For <see cref="DeadReasonType.SkillEffect"/>: the effect type of the killing card effect.</summary>
    public BattleLogicDefine.EffectType EffectType { get; set; }

    /// <summary>The team that caused the death.</summary>
    public BattleLogicDefine.eTeam Team { get; set; }

    public bool IsSecondPlayerIn2v2 { get; set; }

    /// <summary>For <see cref="DeadReasonType.Buff"/>: the kind of the killing buff.</summary>
    public BuffBehaviorKind BuffBehaviorKind { get; set; }

    /// <summary>The killing hit landed while the unit covered with magnet armor.</summary>
    public bool CoveredWithMagnetArmorOfDeadReason { get; set; }

    /// <summary>Clears the reason; the 2v2 slot and the buff kind keep their values.</summary>
    public void ResetStatus()
    {
        UnitDeadReasonType = DeadReasonType.None;
        EffectType = BattleLogicDefine.EffectType.None;
        Team = BattleLogicDefine.eTeam.Non;
        CoveredWithMagnetArmorOfDeadReason = false;
    }

    public void SetDeadReasonToSkill(BattleLogicDefine.EffectType effectType, BattleLogicDefine.eTeam team, bool magnetArmor)
    {
        Team = team;
        UnitDeadReasonType = DeadReasonType.SkillEffect;
        EffectType = effectType;
        CoveredWithMagnetArmorOfDeadReason = magnetArmor;
    }

    public void SetDeadReasonToBuff(BuffBehaviorKind behaviorKind, BattleLogicDefine.eTeam team)
    {
        BuffBehaviorKind = behaviorKind;
        UnitDeadReasonType = DeadReasonType.Buff;
        Team = team;
    }

    /// <summary>An independent copy; the 2v2 slot is not copied.</summary>
    public BattleUnitDeadReasonStatus Clone() => new()
    {
        UnitDeadReasonType = UnitDeadReasonType,
        EffectType = EffectType,
        Team = Team,
        BuffBehaviorKind = BuffBehaviorKind,
        CoveredWithMagnetArmorOfDeadReason = CoveredWithMagnetArmorOfDeadReason,
    };
}
