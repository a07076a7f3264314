using System.Buffers;

namespace Velloran.Quorin.Logic;

/// <summary>
/// A copy of a unit list taken at one moment, in a pooled array: the walk over it is not disturbed
/// by units joining or leaving meanwhile, as a walk over a new list would not be, and nothing is
/// allocated once the pool is warm. Dispose it (a <c>using</c>) when the walk is over.
/// </summary>
public ref struct UnitSnapshot
{
    private UnitParam[]? _units;
    private readonly int _count;

    private UnitSnapshot(UnitParam[] units, int count)
    {
        _units = units;
        _count = count;
    }

    /// <summary>The units of the players in order, each player's in list order.</summary>
    public static UnitSnapshot Of(List<PlayerParam> players, Func<PlayerParam, List<UnitParam>> units)
    {
        var count = 0;
        foreach (var player in players)
            count += units(player).Count;
        var array = ArrayPool<UnitParam>.Shared.Rent(count);
        var at = 0;
        foreach (var player in players)
        {
            var list = units(player);
            list.CopyTo(array, at);
            at += list.Count;
        }

        return new UnitSnapshot(array, count);
    }

    /// <summary>The units of the list in order.</summary>
    public static UnitSnapshot Of(List<UnitParam> units)
    {
        var array = ArrayPool<UnitParam>.Shared.Rent(units.Count);
        units.CopyTo(array, 0);
        return new UnitSnapshot(array, units.Count);
    }

    public readonly ReadOnlySpan<UnitParam>.Enumerator GetEnumerator() => new ReadOnlySpan<UnitParam>(_units, 0, _count).GetEnumerator();

    public void Dispose()
    {
        if (_units is null)
            return;
        Array.Clear(_units, 0, _count);
        ArrayPool<UnitParam>.Shared.Return(_units);
        _units = null;
    }
}
