using System.Buffers;
using System.Diagnostics.CodeAnalysis;
using System.Runtime.CompilerServices;

namespace Velloran.Quorin.Logic;

/// <summary>
/// A copy of a unit list taken at one moment: the walk over it is not disturbed by units joining or
/// leaving meanwhile, as a walk over a new list would not be, and nothing is allocated. A team's
/// units fit in the snapshot itself; a longer list is copied into a pooled array. Dispose it (a
/// <c>using</c>) when the walk is over.
/// </summary>
public ref struct UnitSnapshot
{
    private const int InlineCount = 12;

    private InlineUnits _inline;
    private UnitParam[]? _pooled;
    private readonly int _count;

    private UnitSnapshot(int count)
    {
        _count = count;
        if (count > InlineCount)
            _pooled = ArrayPool<UnitParam>.Shared.Rent(count);
    }

    /// <summary>The units of the players in order, each player's in list order.</summary>
    public static UnitSnapshot Of(List<PlayerParam> players, Func<PlayerParam, List<UnitParam>> units)
    {
        var count = 0;
        foreach (var player in players)
            count += units(player).Count;
        var snapshot = new UnitSnapshot(count);
        var into = snapshot.Writable();
        var at = 0;
        foreach (var player in players)
        {
            var list = units(player);
            list.CopyTo(into[at..]);
            at += list.Count;
        }

        return snapshot;
    }

    /// <summary>The units of the list in order.</summary>
    public static UnitSnapshot Of(List<UnitParam> units)
    {
        var snapshot = new UnitSnapshot(units.Count);
        units.CopyTo(snapshot.Writable());
        return snapshot;
    }

    [UnscopedRef]
    public readonly ReadOnlySpan<UnitParam>.Enumerator GetEnumerator() =>
        (_pooled is null ? ((ReadOnlySpan<UnitParam>)_inline)[.._count] : new ReadOnlySpan<UnitParam>(_pooled, 0, _count)).GetEnumerator();

    public void Dispose()
    {
        if (_pooled is null)
            return;
        Array.Clear(_pooled, 0, _count);
        ArrayPool<UnitParam>.Shared.Return(_pooled);
        _pooled = null;
    }

    [UnscopedRef]
    private Span<UnitParam> Writable() => _pooled is null ? ((Span<UnitParam>)_inline)[.._count] : _pooled.AsSpan(0, _count);

    [InlineArray(InlineCount)]
    private struct InlineUnits
    {
        private UnitParam _first;
    }
}
