using System.Text;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using VlPkg.Util;

namespace Velloran.Quorin;

// The passive overview of the weapon's series that the weapon detail's information button shows.
public sealed partial class WeaponModel
{
    /// <summary>Every weapon of the series, lowest rarity first: a rarity heading and its fixed passives.</summary>
    public string InfoText
    {
        get
        {
            var text = new StringBuilder();
            var first = true;
            foreach (var row in EquipModelUtil.WeaponLine(WeaponSubGroupId))
            {
                if (!first) text.Append("\n\n");
                first = false;
                var rarity = (Rarity)row.Rarity;
                text.Append(MasterText.GetTextByKeyFormat(RarityHeadingKey(rarity), rarity.ToMessageString()));
                text.Append(GetInfoByMaster(row));
            }
            return text.ToString();
        }
    }

    /// <summary>A line per fixed passive of the row, each beginning with a line break: its description with its amount.</summary>
    public string GetInfoByMaster(WeaponMaster weapon)
    {
        ArgumentNullException.ThrowIfNull(weapon);
        var masters = new BattleMasterManager();
        var text = new StringBuilder();
        foreach (var passive in EquipModelUtil.FixPassives(weapon.WeaponId))
        {
            var entry = new EquipModelUtil.PassiveByRarity { PassiveId = passive.PassiveId, Lv = passive.PassiveLv, Rarity = (Rarity)weapon.Rarity };
            text.Append('\n').Append(VlUtil.Format(entry.GetDescription() ?? "", GetCalcValue(masters, passive, weapon)));
        }
        return text.ToString();
    }

    /// <summary>The amount a fixed card-enhancing passive adds at its level; 0 for any other passive.</summary>
    public static float GetCalcValue(IBattleMasterManager mgr, IWeaponFixPassiveMaster passive, WeaponMaster weapon)
    {
        ArgumentNullException.ThrowIfNull(passive);
        return EquipModelUtil.CardEnhanceValue(mgr, passive.PassiveId, passive.PassiveLv);
    }

    /// <summary>The information dialog's heading for a rarity: its colour format under the dialog's prefix; the empty key for no rarity.</summary>
    private static string RarityHeadingKey(Rarity rarity) => rarity.ColorSetKey() is { } key ? "COMMON_INFO_MODAL_" + key : "";
}
