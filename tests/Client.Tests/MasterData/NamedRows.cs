namespace Quorin.Client.Tests.MasterData;

/// <summary>Master rows written as anonymous objects whose properties name the fields a test sets.</summary>
internal static class NamedRows
{
    public static T Row<T>(object? values = null)
        where T : class =>
        (T)MasterRows.Row(typeof(T), 0, [.. values?.GetType().GetProperties().Select(p => (p.Name, p.GetValue(values))) ?? []]);

    /// <summary>Rows in the order given, which must be their primary-key order.</summary>
    public static T[] Rows<T>(params object[] values)
        where T : class => [.. values.Select(Row<T>)];
}
