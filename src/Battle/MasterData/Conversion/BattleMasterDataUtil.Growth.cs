using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;

namespace Velloran.Quorin.Logic;

public static partial class BattleMasterDataUtil
{
    /// <summary>An effect value grown to a card level and a weapon passive level.</summary>
    public static int CalcSkillEffect(IBattleMasterManager mm, ISkillCardEffMaster master, int baseValue, int cardLv, int weaponPassiveLv) =>
        Grow(LevelFactor(mm, master.SkillCardGrowthGroupId, cardLv), baseValue, master.AdditionalValueCardLv, weaponPassiveLv, master.AdditionalValueWeaponLv);

    /// <summary>A variation value grown with the variation's own coefficients.</summary>
    public static int CalcSkillEffect(IBattleMasterManager mm, ISkillCardVariationMaster master, int baseValue, int cardLv, int weaponPassiveLv) =>
        Grow(LevelFactor(mm, master.SkillCardGrowthGroupId, cardLv), baseValue, master.AdditionalValueCardLv, weaponPassiveLv, master.AdditionalValueWeaponLv);

    /// <summary>
    /// A buff duration grown to a card level: the coefficient is thousandths of a turn per unit of
    /// the level factor; the weapon passive level plays no part.
    /// </summary>
    public static int CalcSkillBuffTurn(IBattleMasterManager mm, ISkillCardEffMaster master, int baseValue, int cardLv, int weaponPassiveLv)
    {
        if (master.AdditionalBuffTurnCardLv == 0)
            return baseValue;
        var factor = LevelFactor(mm, master.SkillCardGrowthGroupId, cardLv);
        return unchecked(baseValue + factor * master.AdditionalBuffTurnCardLv / 1000);
    }

    public static int CalcSkillEffectConditionParam1(IBattleMasterManager mm, ISkillCardEffMaster master, int baseValue, int cardLv, int weaponPassiveLv) =>
        Grow(LevelFactor(mm, master.SkillCardGrowthGroupId, cardLv), baseValue, master.AdditionalEffectConditionParam1CardLv,
            weaponPassiveLv, master.AdditionalEffectConditionParam1WeaponLv);

    // The CardLvTableId of the first growth row of the card level; 0 without one.
    private static int LevelFactor(IBattleMasterManager mm, int growthGroupId, int cardLv)
    {
        foreach (var row in mm.GetSkillCardGrowthMaster(growthGroupId))
        {
            if (row.Level == cardLv)
                return row.CardLvTableId;
        }

        return 0;
    }

    // The level term is added once per unit of the factor; the weapon term is a percentage per
    // weapon passive level of the grown value, dropped toward zero.
    private static int Grow(int factor, int baseValue, int perCardLv, int weaponPassiveLv, int perWeaponLv)
    {
        var value = unchecked(baseValue + factor * perCardLv);
        if (weaponPassiveLv == 0)
            return value;
        var rate = FixedValue1000.ConvertParcent2Fix1000(unchecked(weaponPassiveLv * perWeaponLv)) + 1;
        return (rate * value).Value;
    }
}
