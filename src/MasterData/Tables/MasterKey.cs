namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// A key of a master table: the record property it reads and the order of its values. Integers and
/// enumerations order by their numeric value, texts by the ordinal order of their UTF-16 code units.
/// </summary>
public sealed class MasterKey<TRow, TKey>
{
    public MasterKey(string propertyName, Func<TRow, TKey> selector)
    {
        PropertyName = propertyName;
        Selector = selector;
        Comparer = typeof(TKey) == typeof(string) ? (IComparer<TKey>)StringComparer.Ordinal : Comparer<TKey>.Default;
    }

    public string PropertyName { get; }

    public Func<TRow, TKey> Selector { get; }

    public IComparer<TKey> Comparer { get; }
}
