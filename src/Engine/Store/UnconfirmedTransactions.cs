using System.Text.Json;

namespace Quorin.Engine.Store;

/// <summary>
/// The transactions a store sold and its buyer has not confirmed, kept in a file of the data
/// folder so that a purchase paid for survives the program's end. A file that does not read
/// (damaged, too large) counts as empty and is logged.
/// </summary>
internal sealed class UnconfirmedTransactions(string path)
{
    private const int MaxFileBytes = 1 << 20;
    private const int MaxFieldLength = 8192;

    public IReadOnlyList<StoreTransaction> All => Read();

    public void Add(StoreTransaction transaction)
    {
        var all = Read();
        if (all.Exists(t => t.TransactionId == transaction.TransactionId)) return;
        all.Add(transaction);
        Write(all);
    }

    public void Remove(string transactionId)
    {
        var all = Read();
        if (all.RemoveAll(t => t.TransactionId == transactionId) > 0) Write(all);
    }

    private List<StoreTransaction> Read()
    {
        try
        {
            var file = new FileInfo(path);
            if (!file.Exists) return [];
            if (file.Length > MaxFileBytes) throw new InvalidDataException("the file is larger than a store keeps");
            var read = JsonSerializer.Deserialize(File.ReadAllBytes(path), LoopbackStoreJson.Default.ListStoreTransaction) ?? [];
            return [.. read.Where(Whole)];
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException or JsonException or InvalidDataException)
        {
            EngineLog.Warning($"The store's unconfirmed purchases could not be read from {path}: {error.Message}");
            return [];
        }
    }

    private static bool Whole(StoreTransaction? t) =>
        t is { TransactionId.Length: > 0 and <= MaxFieldLength, ProductId.Length: > 0 and <= MaxFieldLength, Receipt.Length: <= MaxFieldLength };

    private void Write(List<StoreTransaction> all)
    {
        try
        {
            Directory.CreateDirectory(Path.GetDirectoryName(path)!);
            var temporary = path + ".tmp";
            File.WriteAllBytes(temporary, JsonSerializer.SerializeToUtf8Bytes(all, LoopbackStoreJson.Default.ListStoreTransaction));
            File.Move(temporary, path, overwrite: true);
        }
        catch (Exception error) when (error is IOException or UnauthorizedAccessException)
        {
            EngineLog.Error($"The store's unconfirmed purchases could not be written to {path}: {error.Message}");
        }
    }
}
