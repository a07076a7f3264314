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
    public static void Initialize(IEnumerable<KeyValuePair<string, byte[]>> tableData) => Open(tableData, []);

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
        var tableData = new List<KeyValuePair<string, byte[]>>();
        var failed = new List<string>();
        foreach (var table in MemoryDatabase.TableNames)
        {
            if (!_splashLoaed && table != _messageTableName)
            {
                continue;
            }
            var body = await FetchAsync(table);
            if (body is null)
            {
                failed.Add(table);
            }
            else
            {
                tableData.Add(KeyValuePair.Create(table, body));
            }
        }
        Open(tableData, failed);
    }

    /// <summary>The table's plain body, or null (and an error line) when it cannot be had.</summary>
    private static async Task<byte[]?> FetchAsync(string tableName)
    {
        var address = AddressPrefix + tableName;
        try
        {
            var handle = AssetSystem.LoadAssetAsync<TextAsset>(address);
            _handles.Add(handle);
            var asset = await handle.Task;
            return AreCrypto.Decrypt(asset.Bytes);
        }
        // Whatever the asset system or the decipherer raises, the load goes on with the next table.
        catch (Exception error)
        {
            Debug.LogError($"The master table {tableName} could not be read from {address}: {error.Message}");
            return null;
        }
    }

    private static void Open(IEnumerable<KeyValuePair<string, byte[]>> tableData, List<string> failed)
    {
        var binary = MemoryDatabaseBinary.Assemble(tableData.Where(table => _splashLoaed || table.Key == _messageTableName));
        var database = new MemoryDatabase(binary, true, MessagePackSerializer.DefaultOptions.Resolver, 1, (tableName, error) =>
        {
            Debug.LogError($"The master table {tableName} could not be decoded: {error.Message}");
            failed.Add(tableName);
        });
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
