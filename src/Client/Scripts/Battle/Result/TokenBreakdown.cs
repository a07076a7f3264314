using System.Globalization;
using Velloran.Quorin.Api.BattleStreaming.Shared;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// How a unit's token earning came about, as the result screens write it: "(base×passive%×pool%)", the
/// passive part only for a unit with a passive token rate. Every number is written culture-invariant.
/// </summary>
public static class TokenBreakdown
{
    private static readonly CultureInfo Invariant = CultureInfo.InvariantCulture;

    /// <summary>The pool's rate in percent: below 100 the ceiling of the limit over 100, from 100 on the ceiling of the limit's hundreds.</summary>
    public static decimal TokenPoolLimitValue(decimal tokenPoolLimit) =>
        tokenPoolLimit < 100m ? decimal.Ceiling(tokenPoolLimit) / 100m : decimal.Ceiling(tokenPoolLimit / 100m);

    /// <summary>"(12.5×2%×0.5%)": the base amount, the unit's passive rate (tenths of a percent) and the pool rate of <paramref name="tokenPoolLimit"/>.</summary>
    public static string Text(decimal baseToken, int gPassive, decimal tokenPoolLimit)
    {
        var text = "(" + ((float)baseToken).ToString("0.##", Invariant);
        if (gPassive > 0) text += Percent((gPassive / 10).ToString(Invariant));
        var rate = TokenPoolLimitValue(tokenPoolLimit);
        text += Percent(rate <= 1m ? ((float)rate).ToString(Invariant) : ((int)rate).ToString(Invariant));
        return text + ")";
    }

    /// <summary>The breakdown of a unit's single row: its pool part comes from the list's first base-pool row, 0 when it has none.</summary>
    public static string SingleRowText(BattleResultResponce.AddTokenData row, int gPassive, IEnumerable<BattleResultResponce.AddTokenData?> rows)
    {
        ArgumentNullException.ThrowIfNull(row);
        var basePool = rows.FirstOrDefault(r => r?.TokenPoolLimitId == BasePoolId);
        return Text(row.BaseToken, gPassive, basePool?.TokenPoolLimit ?? 0m);
    }

    /// <summary>The base token pool; every other pool is a bonus pool.</summary>
    public const int BasePoolId = 1;

    /// <summary>"+12.5": an amount as a single-precision number.</summary>
    public static string Plus(decimal amount) => "+" + ((float)amount).ToString(Invariant);

    /// <summary>"+13": an amount rounded to a whole number.</summary>
    public static string PlusWhole(float amount) => "+" + amount.ToString("0", Invariant);

    private static string Percent(string value) => "×" + value + "%";
}
