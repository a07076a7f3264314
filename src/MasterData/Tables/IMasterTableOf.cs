namespace Velloran.Quorin.MasterData.Tables;

/// <summary>
/// What every table type offers the database without an instance: a table of rows read from a
/// binary, and its description. Reached through the type, so the database's list of kinds holds
/// no code of its own per table.
/// </summary>
internal interface IMasterTableOf<TRow, TTable>
    where TRow : class
    where TTable : MasterTable<TRow>
{
    static abstract TTable Create(MasterRows<TRow> rows);

    static abstract MasterTableDescription CreateMetaTable();
}
