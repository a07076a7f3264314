using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    public static partial class SkillCardDiscriptionUtil
    {
        /// <summary>
        /// The effect's value times the rate: its buff strength when it carries a buff, else its
        /// effect value (corrected when <paramref name="calc"/> is set). Values of a typed strength
        /// or effect value are thousandths.
        /// </summary>
        public static FixedValue1000 GetSkillEffectParam(ISkillCardEffMaster master, int rate, bool calc)
        {
            ArgumentNullException.ThrowIfNull(master);
            if (master.BuffId != 0)
            {
                return master.BuffStrengthType != BattleLogicDefine.EffectValueType.None
                    ? rate * FixedValue1000.CreateFromFix1000Value(master.BuffStrength)
                    : FixedValue1000.Create(GetBuffStrongNumber(MasterDataManager.GetBuffStackMaster(master.BuffId), master.BuffStrength));
            }
            var value = master.EffectValue;
            if (calc)
            {
                value = GetCalcratedStrength(master, rate * value);
            }
            return master.EffectValueType != BattleLogicDefine.EffectValueType.None
                ? rate * FixedValue1000.CreateFromFix1000Value(value)
                : rate * FixedValue1000.Create(value);
        }

        /// <summary>The strength after the effect's correction, which applies only to a fixed correction parameter.</summary>
        public static int GetCalcratedStrength(ISkillCardEffMaster master, int strength)
        {
            ArgumentNullException.ThrowIfNull(master);
            if (master.CorrectionParamType != BattleLogicDefine.EffectValueType.Fixed)
            {
                return strength;
            }
            return master.CorrectionType switch
            {
                BattleLogicDefine.EffectValueCorrectionType.Multiply => strength * master.CorrectionParam1 / 1000,
                BattleLogicDefine.EffectValueCorrectionType.Add or BattleLogicDefine.EffectValueCorrectionType.Constant =>
                    strength + master.CorrectionParam1 / 1000,
                BattleLogicDefine.EffectValueCorrectionType.AddNPar => strength + strength * master.CorrectionParam1 / 1000,
                _ => strength,
            };
        }
    }
}
