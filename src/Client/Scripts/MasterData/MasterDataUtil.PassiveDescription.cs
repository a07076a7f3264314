using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.Logic;

namespace Velloran.Quorin.MasterData;

public static partial class MasterDataUtil
{
    public static string MakeDescription(PassiveMaster master, int level)
    {
        ArgumentNullException.ThrowIfNull(master);
        return MakePassiveDescription(master.PassiveId, level);
    }

    /// <summary>
    /// The passive's text with each "{index}" replaced by the display strength of the buff of its
    /// effect of that index at the level; effects without a buff leave their index as written.
    /// </summary>
    public static string MakePassiveDescription(int passiveId, int level)
    {
        var passive = MasterDataManager.GetPassiveMaster(passiveId);
        var text = passive is null ? null : MasterText.GetMessage(passive.DescriptionKey);
        if (text is null)
        {
            return "";
        }
        var numbers = new Dictionary<int, int>();
        foreach (var effect in BattleMasterDataUtil.MakePassiveBuffEffects(new BattleMasterManager(), passiveId, level))
        {
            if (effect.BuffId > 0)
            {
                numbers[effect.EffIndex] = GetBuffStrongNumber(MasterDataManager.GetBuffStackMaster(effect.BuffId), effect.BuffStrength);
            }
        }
        foreach (var (index, number) in numbers)
        {
            text = text.Replace("{" + index.ToString(CultureInfo.InvariantCulture) + "}", number.ToString(CultureInfo.InvariantCulture),
                StringComparison.Ordinal);
        }
        return text;
    }

    /// <summary>A buff strength in display units: as it is for a fixed buff, in percent for a percentage; 0 without a behaviour.</summary>
    public static int GetBuffStrongNumber(BuffStackMaster? master, int val) =>
        master is null || BuffBehaviorMasterTable.GetBehavior(master.BehaviorId) is null
            ? 0
            : ConvertDisplayValue(GteBuffValueType(master, BuffValueType.Fix), val);

    /// <summary>
    /// The value type of the buff's behaviour; for an "add buff" behaviour, that of the buff it
    /// adds, its own serving as the default when the chain ends without one. A chain that comes back
    /// to a buff already seen ends there.
    /// </summary>
    public static BuffValueType GteBuffValueType(BuffStackMaster? master, BuffValueType def)
    {
        var row = master;
        var seen = new HashSet<int>();
        while (row is not null && seen.Add(row.BuffStackId))
        {
            var behavior = BuffBehaviorMasterTable.GetBehavior(row.BehaviorId);
            if (behavior is null)
            {
                return def;
            }
            if (behavior.Kind != BuffBehaviorKind.AddBuff)
            {
                return behavior.ValueType;
            }
            def = behavior.ValueType;
            row = MasterDataManager.GetBuffStackMaster(row.TargetBuffId);
        }
        return def;
    }

    public static int ConvertDisplayValue(BuffValueType type, int val) => type switch
    {
        BuffValueType.Fix => val,
        BuffValueType.Percent => FixedValue1000.ConvertFix10002Parcent(val),
        _ => 0,
    };
}
