using L = Velloran.Quorin.Logic.UnitLocationBit;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleLogicCalculationParam
{
    /// <summary>The bit of the unit's cell; none for no unit or a unit not yet placed.</summary>
    public static L GetUnitCellBit(UnitParam? unit) =>
        unit?.CurrentCell is { } cell ? (L)(1 << cell.Index) : L.None;

    /// <summary>The owner's cell bit, with its relation bits to <see cref="QuestionParam.SpecifyLocation"/> when one is given.</summary>
    public static L MakeUnitLocation(QuestionParam param)
    {
        if (param.OwnerUnit is null)
            return L.None;
        var bit = GetUnitCellBit(param.OwnerUnit);
        return param.SpecifyLocation != L.None ? bit | MakeRelationshipLocation(bit, param.SpecifyLocation) : bit;
    }

    /// <summary>
    /// Where the unit's place lies from the specified place: the same cell, or the line relation
    /// (same, front, back) together with the lane relation (same, near, far). Widened places are
    /// compared as unsigned bit sets, so a set reaching a farther line or lane counts as farther.
    /// </summary>
    public static L MakeRelationshipLocation(L unitBits, L specifiedBits)
    {
        if ((unitBits & specifiedBits & L.ALLCell) != 0)
            return L.SpecifySameLocation;

        var cells = unitBits & L.ALLCell;
        var specified = specifiedBits & L.ALLCell;
        return Relation(ConvertCellToLine(cells), ConvertCellToLine(specified), L.SpecifyLine_Same, L.SpecifyLine_Front, L.SpecifyLine_Back)
            | Relation(ConvertCellToLane(cells), ConvertCellToLane(specified), L.SpecifyLane_Same, L.SpecifyLane_Far, L.SpecifyLane_Near);
    }

    private static L Relation(L unit, L specified, L same, L lower, L higher)
    {
        var result = L.None;
        if ((unit & specified) != 0)
            result |= same;
        if ((uint)unit < (uint)specified)
            result |= lower;
        if ((uint)unit > (uint)specified)
            result |= higher;
        return result;
    }

    /// <summary>The cell bits widened to every line they touch, keeping the bits themselves.</summary>
    public static L ConvertCellToLine(L cells) => Widen(cells, L.FrontLine, L.MiddleLine, L.BackLine);

    /// <summary>The cell bits widened to every lane they touch, keeping the bits themselves.</summary>
    public static L ConvertCellToLane(L cells) => Widen(cells, L.NearLane, L.CenterLane, L.FarLane);

    private static L Widen(L cells, L first, L second, L third)
    {
        var result = cells;
        foreach (var group in (ReadOnlySpan<L>)[first, second, third])
        {
            if ((cells & group) != 0)
                result |= group;
        }

        return result;
    }
}
