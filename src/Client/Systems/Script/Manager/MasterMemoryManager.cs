using MessagePack;
using Quorin.Engine;
using Quorin.Engine.Assets;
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

    private static readonly SemaphoreSlim LoadGate = new(1, 1);
    private static readonly List<AssetOperation<TextAsset>> _handles = [];
    private static VlAesCrypto? _areCrypto;
    private static MemoryDatabase? _database;
    private static MemoryDatabase? _prevDataBase;
    private static bool _splashLoaed;

    /// <summary>Raised when a new database has become current (the message dictionary rebuilds from it).</summary>
    public static event Action? DatabaseOpened;

    /// <summary>Raised when the database is asked for while none exists (the asset-corruption notice opens).</summary>
    public static event Action? DatabaseMissing;

    /// <summary>
    /// The current database; during a load, the one that was current when it began. Fails when
    /// neither exists.
    /// </summary>
    public static MemoryDatabase Database
    {
        get
        {
            if (_database is not null)
            {
                return _database;
            }
            if (_prevDataBase is not null)
            {
                return _prevDataBase;
            }
            DatabaseMissing?.Invoke();
            throw new InvalidOperationException("MasterMemoryManage is not initialized.");
        }
    }

    /// <summary>The password of the tables' key derivation: a build setting, never written in code.</summary>
    private static string AreCryptoPassword => CryptoSettings.Current.MasterDataPassword;

    /// <summary>One decipherer serves every table of every load.</summary>
    private static VlAesCrypto AreCrypto =>
        _areCrypto ??= new VlAesCrypto(AreCryptoPassword, VlAesCrypto.AES_IV, KeyDerivationIterations, AesKeySize);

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
        Open(Assemble(tableData, failed, _splashLoaed), failed);
    }

    /// <summary>Sets the current database aside as the previous one and releases the held assets.</summary>
    public static void Release()
    {
        _prevDataBase = _database;
        _database = null;
        foreach (var handle in _handles)
        {
            handle.Release();
        }
        _handles.Clear();
    }

    /// <summary>Back to the state of a fresh process, for tests.</summary>
    internal static void Reset()
    {
        Release();
        _prevDataBase = null;
        _splashLoaed = false;
        DatabaseOpened = null;
        DatabaseMissing = null;
    }

    private static async Task LoadAsync(bool isForceReload)
    {
        if (_database is not null && !isForceReload)
        {
            return;
        }
        Release();
        var fetched = new List<KeyValuePair<string, byte[]>>();
        var failed = new List<string>();
        foreach (var table in MemoryDatabase.TableNames)
        {
            if (!_splashLoaed && table != _messageTableName)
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
        var splashLoaded = _splashLoaed;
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
            _handles.Add(handle);
            return (await handle.Task).Bytes;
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
        var current = _database ?? _prevDataBase;
        if (failed.Count == 0 || current is null)
        {
            _database = database;
            _splashLoaed = true;
            DatabaseOpened?.Invoke();
        }
        else
        {
            _database = current;
        }
        if (failed.Count > 0)
        {
            throw new MasterDataLoadException([.. failed.Order(StringComparer.Ordinal)]);
        }
    }
}
