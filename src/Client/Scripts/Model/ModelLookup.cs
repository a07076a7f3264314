using System.Globalization;

namespace Velloran.Quorin;

/// <summary>
/// A master lookup made by a player model. The lookups report a missing row themselves; should
/// one fail instead, the model logs which table and id it asked for and goes on without the row.
/// </summary>
internal static class ModelLookup
{
    public static T? Find<T>(Func<T?> lookup, string table, long id)
        where T : class
    {
        try
        {
            return lookup();
        }
        catch (Exception e) when (e is not OutOfMemoryException)
        {
            Debug.LogError(table + "に該当のIDのデータはありません！！:" + id.ToString(CultureInfo.InvariantCulture));
            return null;
        }
    }
}
