namespace Velloran.Quorin.MasterData;

/// <summary>A master data load in which some tables could not be fetched, deciphered or decoded.</summary>
public sealed class MasterDataLoadException : Exception
{
    public MasterDataLoadException(IReadOnlyList<string> failedTables)
        : base("The master tables " + string.Join(", ", failedTables) + " could not be loaded.")
    {
        FailedTables = failedTables;
    }

    /// <summary>The names of the tables that failed, in table order.</summary>
    public IReadOnlyList<string> FailedTables { get; }
}
