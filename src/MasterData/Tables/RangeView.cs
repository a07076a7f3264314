using System.Collections;

namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// A read-only window [first, last] of one of a table's arrays, read in ascending or descending
/// order. It shares the table's array and copies nothing; the default value is an empty view.
/// </summary>
public readonly struct RangeView<T> : IReadOnlyList<T>, IList<T>
{
    private readonly T[]? _data;
    private readonly int _first;
    private readonly int _last;
    private readonly bool _ascendant;

    internal RangeView(T[] data, int first, int last, bool ascendant)
    {
        _data = data;
        _first = first;
        _last = last;
        _ascendant = ascendant;
        Count = data.Length == 0 || first > last ? 0 : last - first + 1;
    }

    public int Count { get; }

    public T First => this[0];

    public T Last => this[Count - 1];

    public T this[int index]
    {
        get
        {
            ArgumentOutOfRangeException.ThrowIfGreaterThanOrEqual((uint)index, (uint)Count, nameof(index));
            return _ascendant ? _data![_first + index] : _data![_last - index];
        }
    }

    /// <summary>The same window read in the other direction.</summary>
    public RangeView<T> Reverse() => Count == 0 ? this : new RangeView<T>(_data!, _first, _last, !_ascendant);

    public Enumerator GetEnumerator() => new(this);

    IEnumerator<T> IEnumerable<T>.GetEnumerator() => GetEnumerator();

    IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

    public bool Contains(T item) => IndexOf(item) >= 0;

    public int IndexOf(T item)
    {
        var comparer = EqualityComparer<T>.Default;
        for (var i = 0; i < Count; i++)
        {
            if (comparer.Equals(this[i], item))
            {
                return i;
            }
        }
        return -1;
    }

    public void CopyTo(T[] array, int arrayIndex)
    {
        ArgumentNullException.ThrowIfNull(array);
        for (var i = 0; i < Count; i++)
        {
            array[arrayIndex + i] = this[i];
        }
    }

    bool ICollection<T>.IsReadOnly => true;

    T IList<T>.this[int index]
    {
        get => this[index];
        set => throw ReadOnly();
    }

    void ICollection<T>.Add(T item) => throw ReadOnly();

    void ICollection<T>.Clear() => throw ReadOnly();

    bool ICollection<T>.Remove(T item) => throw ReadOnly();

    void IList<T>.Insert(int index, T item) => throw ReadOnly();

    void IList<T>.RemoveAt(int index) => throw ReadOnly();

    private static NotSupportedException ReadOnly() => new("A range view of a master table is read-only.");

    public struct Enumerator : IEnumerator<T>
    {
        private readonly RangeView<T> _view;
        private int _index;

        internal Enumerator(RangeView<T> view)
        {
            _view = view;
            _index = -1;
        }

        public readonly T Current => _view[_index];

        readonly object? IEnumerator.Current => Current;

        public bool MoveNext() => ++_index < _view.Count;

        public void Reset() => _index = -1;

        public readonly void Dispose()
        {
        }
    }
}
