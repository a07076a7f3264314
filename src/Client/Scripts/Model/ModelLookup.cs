using System.Globalization;

namespace Velloran.Quorin;

/// <summary>
/// A master lookup made by a player model. The lookups report a missing row themselves; should
/// one fail instead, the model logs which table and id it asked for and goes on without the row.
/// </summary>
internal static class ModelLookup
{
    public static T? Find<T>(Func<T?> lookup, string table, long id)
        where T : class => Find(lookup, table, id, null);

    /// <summary>The row, or <paramref name="onError"/> when the lookup fails.</summary>
    public static T? Find<T>(Func<T?> lookup, string table, long id, T? onError)
        where T : class => FindLogged(lookup, table + "に該当のIDのデータはありません！！:", id, onError);

    /// <summary>The row; when the lookup fails, <paramref name="errorPrefix"/> and the id are logged and <paramref name="onError"/> returned.</summary>
    public static T? FindLogged<T>(Func<T?> lookup, string errorPrefix, long id, T? onError = null)
        where T : class
    {
        try
        {
            return lookup();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError(errorPrefix + id.ToString(CultureInfo.InvariantCulture));
            return onError;
        }
    }
}
