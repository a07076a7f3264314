/*
 * Resolves the path part of a description placeholder to text. The private GetParamKeyValue loops
 * over a current effect and a remaining path: a value segment returns at once, a navigating one
 * swaps the effect and shortens the path. The card of a summoned unit leads back into
 * MakeSkillCardDescription, so the nesting depth is passed along to stop cards that summon each
 * other.
 */
using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    public static partial class SkillCardDiscriptionUtil
    {
        /// <summary>
        /// The value of a parameter path ("effect", "target.per", "buff.summon.hp", ...) on an
        /// effect, as decimal text; null when the path has no value. Navigating segments move to
        /// another effect and the rest of the path is read there.
        /// </summary>
        public static string? GetParamKeyValue(ISkillCardEffMaster effect, string? param) => GetParamKeyValue(effect, param, 0);

        /// <summary>
        /// Depth counts nested card descriptions, not navigation steps. For example,
        /// "buff.summon.hp" moves to the buff's summon effect, goes on as "summon.hp" and returns
        /// that unit's hit points.
        /// </summary>
        private static string? GetParamKeyValue(ISkillCardEffMaster effect, string? param, int depth)
        {
            ISkillCardEffMaster? current = effect;
            var path = param;
            // Navigation that finds no effect ends the loop with null, which
            // MakeSkillCardDescription prints as empty text. Each pass that continues drops a
            // leading segment or sets the path to "effect", so the loop terminates.
            while (current is not null)
            {
                if (string.IsNullOrEmpty(path))
                {
                    return Text(GetSkillEffectParam(current, 1, false).Value);
                }
                var segments = path.Split('.');
                var first = segments[0];
                var second = segments.Length > 1 ? segments[1] : null;
                var rate = second == "per" ? 100 : 1;
                switch (first)
                {
                    case "target":
                        return Text(rate * current.TargetCount);
                    case "effect":
                        return Text(GetSkillEffectParam(current, rate, false).Value);
                    case "buff_turn":
                        return Text(rate * current.BuffTurn);
                    // The guarded buff cases navigate; other "buff" paths reach the plain case
                    // below, which reads the same value as "effect".
                    case "buff" when second == "summon":
                        current = GetGeneratedSummonsByBuffEffect(current);
                        path = path["buff.".Length..];
                        continue;
                    case "buff" when second == "buff_skill":
                        current = GetGeneratedSkillByBuffEffect(current, segments.Length > 2 ? segments[2] : null);
                        path = path["buff.".Length..];
                        continue;
                    // The rate has no influence on a buff without a typed strength, because
                    // GetBuffStrongNumber already gives display units.
                    case "buff":
                        return Text(GetSkillEffectParam(current, rate, false).Value);
                    case "buff_strength_per":
                        return Text(GetSkillEffectParam(current, rate, false).Value / 10);
                    case "buff_strength_per2fix":
                        return Text(GetSkillEffectParam(current, rate, false).Value / 100);
                    // The correction applies only to effects without a buff; GetSkillEffectParam
                    // ignores the flag for the others.
                    case "correction" when second == "calc":
                        return Text(GetSkillEffectParam(current, 1, true).Value);
                    case "correction":
                        // Multiplying before the integer division keeps the fraction: 1500 gives
                        // 1, but 150 with "per".
                        return Text(rate * current.CorrectionParam1 / 1000);
                    case "effect_condition":
                        return Text(rate * current.EffectConditionParam1 / 10);
                }
                // After "buff.buff_skill.damage" has moved to the generated skill's effect, the
                // rest, "buff_skill.damage", is read as its plain effect value.
                if (first.StartsWith("buff_skill", StringComparison.Ordinal) && second?.StartsWith("damage", StringComparison.Ordinal) == true)
                {
                    path = "effect";
                    continue;
                }
                // Only the prefix is tested, so the steps below cut the path by the actual length
                // of the first segment.
                if (!first.StartsWith("summon", StringComparison.Ordinal))
                {
                    return null;
                }
                switch (second)
                {
                    case "summon":
                        current = GetGeneratedSummonsBySummonsSkillEffect(current);
                        path = path[(first.Length + 1)..];
                        continue;
                    case "hp" or "atk" or "spd":
                        return SummonedUnitStatus(current, second);
                    case "card":
                        return SummonedUnitCardDescription(current, depth);
                    // Both names and their dots are cut, so "summon.passive0.summon.hp" goes on as
                    // "summon.hp".
                    case "passive0" when segments.Length > 2:
                        current = SummonedUnitPassiveSummon(current);
                        path = path[(first.Length + second.Length + 2)..];
                        continue;
                    default:
                        return null;
                }
            }
            return null;
        }

        private static string? SummonedUnitStatus(ISkillCardEffMaster effect, string status)
        {
            var summon = SummonedUnit(effect);
            var unit = summon is null ? null : MasterDataManager.GetUnitMaster(summon.UnitId);
            if (unit is null)
            {
                return null;
            }
            // Hit points and attack are null when the growth group lacks this level; speed comes
            // from the unit row and needs no growth row.
            var seen = new OverlapUnit(unit, LevelOf(effect));
            int? value = status switch
            {
                "hp" => seen.Hp,
                "atk" => seen.Atk,
                _ => seen.Spd,
            };
            return value is null ? null : Text(value.Value);
        }

        /// <summary>The whole description of the summoned unit's card, unless descriptions are nested too deep.</summary>
        private static string? SummonedUnitCardDescription(ISkillCardEffMaster effect, int depth)
        {
            // The outermost description has depth 0, so with a limit of 4, cards are described
            // down to depth 4 and a card placeholder there gives null.
            if (depth >= MaxNestedDescriptions)
            {
                return null;
            }
            var summon = SummonedUnit(effect);
            // The card is looked up without variation flags, but the effect's level and weapon
            // passive level carry over to it.
            var variation = summon is null ? null : FindSkillCardVariationMaster(summon.ActiveSkillIId, BattleLogicDefine.SkillCardVariation.None);
            return variation is null
                ? null
                : MakeSkillCardDescription(new BattleCardParameter(variation.SkillCardVariationId, LevelOf(effect), WeaponPassiveLevelOf(effect)), depth + 1);
        }

        private static string Text(int value) => value.ToString(CultureInfo.InvariantCulture);
    }
}
