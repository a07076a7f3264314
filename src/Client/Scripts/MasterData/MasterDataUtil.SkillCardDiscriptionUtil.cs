using System.Globalization;
using System.Text.RegularExpressions;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    /// <summary>
    /// A card's description: the variation's text template, whose placeholders "{order}" and
    /// "{order:path}" stand for values of the card's effect of that order at the card's level and
    /// weapon passive level, followed by the caption of a skill override.
    /// </summary>
    public static partial class SkillCardDiscriptionUtil
    {
        /// <summary>
        /// How deep a description may hold the description of a summoned unit's card. A card whose
        /// summon's card refers back to it would otherwise never end; deeper ones resolve to nothing.
        /// </summary>
        internal const int MaxNestedDescriptions = 4;

        /// <summary>The finished description; empty when the variation or its text is missing.</summary>
        public static string MakeSkillCardDescription(BattleCardParameter card) => MakeSkillCardDescription(card, 0);

        /// <summary>The placeholders of a text, braces included, in order of appearance.</summary>
        public static IEnumerable<string> GetInnerTextRefarenceKeys(string text) =>
            Placeholder().Matches(text).Select(match => match.Value);

        /// <summary>
        /// The value of each placeholder whose effect order parses and names an effect of the
        /// variation; null when the variation has no effect rows.
        /// </summary>
        public static Dictionary<string, string?>? SolutionInnerTextRefarenceKeys(int skillCardVariationMasterId, int cardLv,
            int weaponPassiveLv, List<string> keys) =>
            SolutionInnerTextRefarenceKeys(skillCardVariationMasterId, cardLv, weaponPassiveLv, keys, 0);

        private static string MakeSkillCardDescription(BattleCardParameter card, int depth)
        {
            ArgumentNullException.ThrowIfNull(card);
            var variation = MasterDataManager.GetSkillCardVariationMaster(card.CardVariationId);
            var text = variation is null ? null : MasterText.GetMessage(variation.DescriptionKey);
            if (variation is null || text is null)
            {
                return "";
            }
            var keys = GetInnerTextRefarenceKeys(text).ToList();
            var values = SolutionInnerTextRefarenceKeys(card.CardVariationId, card.SkillCardLv, card.WeaponPassiveLv, keys, depth);
            foreach (var (key, value) in values ?? [])
            {
                text = text.Replace(key, value ?? "", StringComparison.Ordinal);
            }
            return text + OverrideCaption(variation);
        }

        private static Dictionary<string, string?>? SolutionInnerTextRefarenceKeys(int skillCardVariationMasterId, int cardLv,
            int weaponPassiveLv, List<string> keys, int depth)
        {
            var master = new BattleMasterManager();
            var effects = MasterDataManager.GetSkillCardEffMaster(skillCardVariationMasterId)
                .Select(row => new OverlapCardEffect(row) { CardLv = cardLv, WeaponPassiveLv = weaponPassiveLv, Master = master })
                .ToList();
            if (effects.Count == 0)
            {
                return null;
            }
            var values = new Dictionary<string, string?>(StringComparer.Ordinal);
            foreach (var key in keys)
            {
                var parts = key[1..^1].Split(':');
                if (!int.TryParse(parts[0], NumberStyles.Integer, CultureInfo.InvariantCulture, out var order))
                {
                    continue;
                }
                var effect = effects.Find(e => e.EffectOrder == order);
                if (effect is not null)
                {
                    values[key] = GetParamKeyValue(effect, parts.Length > 1 ? parts[1] : null, depth);
                }
            }
            return values;
        }

        /// <summary>For a card that overrides another: a line break and the caption naming the card it replaces.</summary>
        private static string OverrideCaption(SkillCardVariationMaster variation)
        {
            var overrideRow = MasterDataManager.FindSkillOverrideMasterFromDstId(variation.BindSkillCardId);
            if (overrideRow is null)
            {
                return "";
            }
            var sources = MasterDataManager.GetSkillCardVariationMasters(overrideRow.SrcSkillCardId);
            return sources.Count == 0 ? "" : "\n" + MasterText.GetTextByKeyFormat("SKILL_OVERRIDE_CAPTION", GetSkillName(sources.First));
        }

        [GeneratedRegex(@"\{(.+?)\}", RegexOptions.CultureInvariant)]
        private static partial Regex Placeholder();
    }
}
