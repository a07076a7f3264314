using MessagePack;

namespace Velloran.Quorin.Api.BattleStreaming.Shared;

/// <summary>One card as the battle rules identify it.</summary>
[MessagePackObject]
public sealed class BattleCardParameter
{
    /// <summary>The skill card variation id.</summary>
    [Key(0)]
    public int CardVariationId;

    /// <summary>The card's level.</summary>
    [Key(1)]
    public int SkillCardLv;

    /// <summary>The level of the weapon passive skill that applies to the card.</summary>
    [Key(2)]
    public int WeaponPassiveLv;

    [SerializationConstructor]
    public BattleCardParameter()
    {
    }

    public BattleCardParameter(int cardVariationId, int skillCardLv, int weaponPassiveLv)
    {
        CardVariationId = cardVariationId;
        SkillCardLv = skillCardLv;
        WeaponPassiveLv = weaponPassiveLv;
    }

    public BattleCardParameter(BattleCardParameter other)
        : this(other.CardVariationId, other.SkillCardLv, other.WeaponPassiveLv)
    {
    }

    public BattleCardParameter Duplicate() => new(this);
}
