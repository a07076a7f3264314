using MessagePack;
using Quorin.Engine;
using Quorin.Engine.Assets;
using Velloran.Quorin.Addressable;
using VlPkg.Cryptography;

namespace Velloran.Quorin.MasterData;

/// <summary>
/// Owns the client's master database: loads one enciphered asset per table through the asset system, deciphers it, joins
/// the plain bodies behind a header and opens them as one <see cref="MemoryDatabase"/>. The first
/// load opens the message table alone, so that the title screens have their texts; every later
/// load opens all tables.
/// </summary>
public static class MasterMemoryManager
{
    private const string _messageTableName = "message_m";
    private const string AddressPrefix = "MasterData/";
    private const int KeyDerivationIterations = 1000;
    private const int AesKeySize = 128;

    private static readonly Ambient<SemaphoreSlim> LoadGateSlot = new(static () => new SemaphoreSlim(1, 1));
    private static readonly Ambient<List<AssetOperation<TextAsset>>> HandlesSlot = new(static () => []);
    private static readonly Ambient<VlAesCrypto?> AreCryptoSlot = new();
    private static readonly Ambient<MemoryDatabase?> DatabaseSlot = new();
    private static readonly Ambient<MemoryDatabase?> PreviousDatabaseSlot = new();
    private static readonly Ambient<bool> SplashLoadedSlot = new();
    private static readonly Ambient<Action?> OpenedListeners = new();
    private static readonly Ambient<Action?> MissingListeners = new();

    /// <summary>Raised when a new database has become current (the message dictionary rebuilds from it).</summary>
    public static event Action? DatabaseOpened
    {
        add => OpenedListeners.Value += value;
        remove => OpenedListeners.Value -= value;
    }

    /// <summary>Raised when the database is asked for while none exists (the asset-corruption notice opens).</summary>
    public static event Action? DatabaseMissing
    {
        add => MissingListeners.Value += value;
        remove => MissingListeners.Value -= value;
    }

    /// <summary>
    /// The current database; during a load, the one that was current when it began. Fails when
    /// neither exists.
    /// </summary>
    public static MemoryDatabase Database
    {
        get
        {
            if (DatabaseSlot.Value is not null)
            {
                return DatabaseSlot.Value;
            }
            if (PreviousDatabaseSlot.Value is not null)
            {
                return PreviousDatabaseSlot.Value;
            }
            MissingListeners.Value?.Invoke();
            throw new InvalidOperationException("MasterMemoryManage is not initialized.");
        }
    }

    private static SemaphoreSlim LoadGate => LoadGateSlot.Value;

    private static List<AssetOperation<TextAsset>> Handles => HandlesSlot.Value;

    /// <summary>The password of the tables' key derivation: a build setting, never written in code.</summary>
    private static string AreCryptoPassword => CryptoSettings.Current.MasterDataPassword;

    /// <summary>One decipherer serves every table of every load.</summary>
    private static VlAesCrypto AreCrypto =>
        AreCryptoSlot.Value ??= new VlAesCrypto(AreCryptoPassword, VlAesCrypto.AES_IV, KeyDerivationIterations, AesKeySize);

    /// <summary>
    /// Loads and opens the master database; without <paramref name="isForceReload"/> nothing is done
    /// while a database is open. A load started while another runs waits for it, so two loads never
    /// interleave. Tables are fetched one after another. When a table fails the load ends in a
    /// <see cref="MasterDataLoadException"/> and the database that was current stays current; only
    /// when there was none does the new one open, with the failed tables empty.
    /// </summary>
    public static async Task InitializeFromAssetsAsync(bool isForceReload)
    {
        await LoadGate.WaitAsync();
        try
        {
            await LoadAsync(isForceReload);
        }
        finally
        {
            LoadGate.Release();
        }
    }

    /// <summary>Opens the plain bodies, given in load order, as the current database.</summary>
    public static void Initialize(IEnumerable<KeyValuePair<string, byte[]>> tableData)
    {
        var failed = new List<string>();
        Open(Assemble(tableData, failed, SplashLoadedSlot.Value), failed);
    }

    /// <summary>Sets the current database aside as the previous one and releases the held assets.</summary>
    public static void Release()
    {
        PreviousDatabaseSlot.Value = DatabaseSlot.Value;
        DatabaseSlot.Value = null;
        foreach (var handle in Handles)
        {
            handle.Release();
        }
        Handles.Clear();
    }

    /// <summary>Back to the state of a fresh process, for tests.</summary>
    internal static void Reset()
    {
        Release();
        PreviousDatabaseSlot.Value = null;
        SplashLoadedSlot.Value = false;
        OpenedListeners.Value = null;
        MissingListeners.Value = null;
    }

    private static async Task LoadAsync(bool isForceReload)
    {
        if (DatabaseSlot.Value is not null && !isForceReload)
        {
            return;
        }
        Release();
        var fetched = new List<KeyValuePair<string, byte[]>>();
        var failed = new List<string>();
        foreach (var table in MemoryDatabase.TableNames)
        {
            if (!SplashLoadedSlot.Value && table != _messageTableName)
            {
                continue;
            }
            if (await FetchAsync(table) is { } bytes)
            {
                fetched.Add(KeyValuePair.Create(table, bytes));
            }
            else
            {
                failed.Add(table);
            }
        }
        // Deciphering and decoding need nothing of the engine: the main thread draws meanwhile, and
        // the database becomes current back on it.
        var splashLoaded = SplashLoadedSlot.Value;
        var database = await Task.Run(() => Decode(fetched, failed, splashLoaded));
        Open(database, failed);
    }

    /// <summary>The table's enciphered bytes, or null (and an error line) when the asset cannot be had.</summary>
    private static async Task<byte[]?> FetchAsync(string tableName)
    {
        var address = AddressPrefix + tableName;
        try
        {
            var handle = AssetSystem.LoadAssetAsync<TextAsset>(address);
            Handles.Add(handle);
            var asset = await handle.Task;
            // The cached bundle's hash is checked as each table arrives; nothing acts on a mismatch yet.
            _ = AddressableUtils.IsValidBundleHash(address);
            return asset.Bytes;
        }
        // Whatever the asset system raises, the load goes on with the next table.
        catch (Exception error)
        {
            ReportUnreadable(tableName, error);
            return null;
        }
    }

    /// <summary>Deciphers the fetched tables, in load order, and opens their plain bodies as a database; a table that fails is added to <paramref name="failed"/>.</summary>
    private static MemoryDatabase Decode(List<KeyValuePair<string, byte[]>> fetched, List<string> failed, bool splashLoaded)
    {
        var tableData = new List<KeyValuePair<string, byte[]>>();
        foreach (var (table, bytes) in fetched)
        {
            try
            {
                tableData.Add(KeyValuePair.Create(table, AreCrypto.Decrypt(bytes)));
            }
            // Whatever the decipherer raises, the load goes on with the next table.
            catch (Exception error)
            {
                ReportUnreadable(table, error);
                failed.Add(table);
            }
        }
        return Assemble(tableData, failed, splashLoaded);
    }

    /// <summary>Opens plain bodies, in load order, as a database: the message table alone until the first load has opened.</summary>
    private static MemoryDatabase Assemble(IEnumerable<KeyValuePair<string, byte[]>> tableData, List<string> failed, bool splashLoaded)
    {
        var binary = MemoryDatabaseBinary.Assemble(tableData.Where(table => splashLoaded || table.Key == _messageTableName));
        return new MemoryDatabase(binary, true, MessagePackSerializer.DefaultOptions.Resolver, 1, (tableName, error) =>
        {
            Debug.LogError($"The master table {tableName} could not be decoded: {error.Message}");
            failed.Add(tableName);
        });
    }

    private static void ReportUnreadable(string tableName, Exception error) =>
        Debug.LogError($"The master table {tableName} could not be read from {AddressPrefix + tableName}: {error.Message}");

    private static void Open(MemoryDatabase database, List<string> failed)
    {
        var current = DatabaseSlot.Value ?? PreviousDatabaseSlot.Value;
        if (failed.Count == 0 || current is null)
        {
            DatabaseSlot.Value = database;
            SplashLoadedSlot.Value = true;
            OpenedListeners.Value?.Invoke();
        }
        else
        {
            DatabaseSlot.Value = current;
        }
        if (failed.Count > 0)
        {
            throw new MasterDataLoadException([.. failed.Order(StringComparer.Ordinal)]);
        }
    }
}
