namespace Velloran.Quorin.Api.Main;

/// <summary>How a weapon or charm answer hands its changed records to the player's models.</summary>
internal static class EquipmentUpdate
{
    /// <summary>
    /// By the first rule that applies: an operation that gave the item a new id, with the record of
    /// the new id, refreshes the model of the old id in its place; otherwise a single record refreshes
    /// the model of its own id; without one, each record of the list refreshes the model of its id.
    /// A record whose model is not held changes nothing.
    /// </summary>
    /// <param name="refresh">Gives the record to the held model of the id, when there is one.</param>
    public static void ApplyChanged<TRecord>(long beforeId, long afterId, TRecord? record, TRecord?[]? records, Func<TRecord, long> idOf, Action<long, TRecord> refresh)
        where TRecord : class
    {
        if (record is not null)
        {
            refresh(beforeId != afterId && idOf(record) == afterId ? beforeId : idOf(record), record);
            return;
        }
        if (beforeId != afterId) return;
        foreach (var each in records ?? [])
        {
            if (each is not null) refresh(idOf(each), each);
        }
    }
}
