/*
 * Checks how master tables are fetched, deciphered and swapped in as the open database, and what
 * lookups see meanwhile. The constructor stores an asset for each listed table; Load starts
 * TryLoad on the headless host and _store.Complete awaits it. With no database open, an unforced
 * load takes the message table alone, and a forced load then takes them all, which is the sequence
 * Boot runs. The database and the loaded flag are static, so a test must set up its own state
 * through these steps before asserting on requests, releases and errors.
 */
using Quorin.MasterData.Tests.AllTables;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.MasterData;

public sealed class MasterLoadingTests : IDisposable
{
    /// <summary>
    /// The addresses in table list order, which is also the order in which a full load must request
    /// them.
    /// </summary>
    private static readonly string[] AllAddresses = [.. MasterTableList.Tables.Select(t => "MasterData/" + t.DbName)];

    private readonly MasterStoreScope _store = new();

    public MasterLoadingTests()
    {
        // Every table has an asset; the message, unit and item tables have rows.
        foreach (var table in MasterTableList.Tables)
        {
            // An empty body lets a full load find an asset for tables the tests do not care about;
            // the puts below replace three of these.
            _store.Assets.Put(table.DbName, Body(typeof(UnitMaster).Assembly.GetType("Velloran.Quorin.MasterData." + table.Record)!, []));
        }
        PutMessages("first");
        _store.Assets.Put("unit_m", Body(Row<UnitMaster>(1), Row<UnitMaster>(2)));
        _store.Assets.Put("item_m", Body(Row<ItemMaster>(7)));
    }

    public void Dispose() => _store.Dispose();

    /// <summary>
    /// The text tells apart which stored version of the table a load has picked up.
    /// </summary>
    private void PutMessages(string text) =>
        _store.Assets.Put("message_m", Body(Row<MessageMaster>(1, ("SearchKey", "TITLE"), ("TextEn", text))));

    private Task Load(bool isForceReload) => _store.Host.Run(() => MasterDataManager.TryLoad(isForceReload));

    /// <summary>
    /// Two loads are needed because the first opens messages alone. Requests is cleared afterwards,
    /// but Released is not, so tests must compare it with a value taken after the boot.
    /// </summary>
    private async Task Boot()
    {
        await _store.Complete(Load(false));
        await _store.Complete(Load(true));
        _store.Assets.Requests.Clear();
    }

    [Fact]
    public async Task TheFirstLoadFetchesTheMessageTableAloneAndOpensItBehindTheOtherEmptyTables()
    {
        var opened = 0;
        // Subscribed before the load, so that the opening it causes is counted.
        MasterMemoryManager.DatabaseOpened += () => opened++;

        await _store.Complete(Load(false));

        Assert.Equal(["MasterData/message_m"], _store.Assets.Requests);
        var db = MasterMemoryManager.Database;
        Assert.Equal("first", db.MessageMasterTable.All.Single().TextEn);
        Assert.Equal((0, 0), (db.UnitMasterTable.Count, db.ItemMasterTable.Count));
        // The flag is true once a load has finished and false while a reload runs, so it means
        // loaded, not in progress.
        Assert.True(MasterDataManager.IsMasterLoading);
        Assert.Equal(1, opened);
    }

    [Fact]
    public async Task AForcedReloadFetchesTheNinetySixTablesInTableOrderAndReleasesTheEarlierAssets()
    {
        await _store.Complete(Load(false));
        var first = MasterMemoryManager.Database;

        await _store.Complete(Load(true));

        Assert.Equal(["MasterData/message_m", .. AllAddresses], _store.Assets.Requests);
        // The one release matches the single message asset fetched by the first load; the newly
        // loaded assets are not released yet.
        Assert.Equal(1, _store.Assets.Released);
        Assert.NotSame(first, MasterMemoryManager.Database);
        Assert.Equal([1, 2], MasterDataManager.GetUnitMasters().Select(u => u.UnitId));
        // Tables are fetched one at a time, so no second request starts before the earlier one
        // ends.
        Assert.Equal(1, _store.Assets.MaxInFlight);
        Assert.Empty(_store.LogErrors);
    }

    [Fact]
    public async Task ALoadWithoutForceWhileADatabaseIsOpenOnlyRaisesTheLoadedFlag()
    {
        await Boot();
        var db = MasterMemoryManager.Database;
        var released = _store.Assets.Released;
        MasterDataManager.Reset();

        var load = Load(false);

        // The host is not stepped after the call, so the load has to complete synchronously.
        Assert.True(load.IsCompletedSuccessfully);
        Assert.Empty(_store.Assets.Requests);
        Assert.Equal(released, _store.Assets.Released);
        Assert.Same(db, MasterMemoryManager.Database);
        Assert.True(MasterDataManager.IsMasterLoading);
    }

    [Fact]
    public async Task TheAssetsAreEncipheredWithTheConfiguredPasswordAndSalt()
    {
        var plain = Body(Row<ItemMaster>(7));
        var asset = _store.Assets.Files["MasterData/item_m"];
        await Boot();

        // The length must be a whole number of 16-byte blocks. The item lookup below then proves
        // that the load reverses the enciphering.
        Assert.Equal(0, asset.Length % 16);
        Assert.NotEqual(plain, asset.Take(plain.Length));
        Assert.Equal(7, MasterDataManager.GetItemMaster(7)!.ItemId);
    }

    [Fact]
    public async Task TablesThatFailLeaveThePreviousDatabaseInPlaceAndTheLoadFails()
    {
        await Boot();
        var before = MasterMemoryManager.Database;
        // Four ways to fail follow: an absent asset, one cut to 15 bytes and so short of a block,
        // one whose content is no usable table, and one enciphered with a different password.
        _store.Assets.Files.Remove("MasterData/unit_m");
        _store.Assets.Files["MasterData/skill_card_m"] = [.. _store.Assets.Files["MasterData/skill_card_m"].Take(15)];
        _store.Assets.Files["MasterData/weapon_m"] = Encipher([0x93, 0x01]);
        _store.Assets.Files["MasterData/item_m"] = Encipher(Body(Row<ItemMaster>(8)), password: "another password");

        var error = await Assert.ThrowsAsync<MasterDataLoadException>(() => _store.Complete(Load(true)));

        Assert.Equal(["item_m", "skill_card_m", "unit_m", "weapon_m"], error.FailedTables);
        // A failing table does not stop the rest from being requested, so one load reports all the
        // failures together.
        Assert.Equal(AllAddresses, _store.Assets.Requests);
        Assert.Same(before, MasterMemoryManager.Database);
        Assert.Equal([1, 2], MasterDataManager.GetUnitMasters().Select(u => u.UnitId));
        // The flag stays down after a failed load, although the previous database still answers
        // lookups.
        Assert.False(MasterDataManager.IsMasterLoading);
        var errors = _store.LogErrors;
        Assert.Equal(4, errors.Length);
        Assert.All(error.FailedTables, table => Assert.Single(errors, e => e.StartsWith("error: The master table " + table + " could not be", StringComparison.Ordinal)));
        // Error lines may name the table but must not reveal the configured password.
        Assert.DoesNotContain(errors, e => e.Contains(CryptoSettingsPassword, StringComparison.Ordinal));
    }

    [Fact]
    public async Task WithoutAnEarlierDatabaseAFailedTableOpensEmptyAndTheNextForcedLoadIsAFullOne()
    {
        _store.Assets.Files.Remove("MasterData/message_m");

        await Assert.ThrowsAsync<MasterDataLoadException>(() => _store.Complete(Load(false)));

        Assert.Equal(0, MasterMemoryManager.Database.MessageMasterTable.Count);
        Assert.False(MasterDataManager.IsMasterLoading);
        PutMessages("back");
        await _store.Complete(Load(false));
        // The failed load left an empty database open, so this unforced load fetches nothing; the
        // single request is the one from the failed attempt. The restored text arrives with the
        // forced load.
        Assert.Single(_store.Assets.Requests);
        await _store.Complete(Load(true));
        Assert.Equal(["MasterData/message_m", .. AllAddresses], _store.Assets.Requests);
        Assert.Equal("back", MasterMemoryManager.Database.MessageMasterTable.All.Single().TextEn);
    }

    [Fact]
    public async Task LookupsServeThePreviousDatabaseWhileAReloadRuns()
    {
        await Boot();
        var oldUnits = MasterDataManager.GetUnitMasters();
        _store.Assets.Put("unit_m", Body(Row<UnitMaster>(3)));
        _store.Assets.Hold = true;

        var reload = Load(true);
        _store.Host.StepFrames(3);
        // At most 50 held fetches are completed, fewer than the 96 tables, so the reload is
        // certain to be unfinished below.
        for (var i = 0; i < 50; i++)
        {
            _store.Assets.CompleteNext();
            _store.Host.Step();
        }

        Assert.False(reload.IsCompleted);
        Assert.False(MasterDataManager.IsMasterLoading);
        Assert.Equal(1, MasterDataManager.GetUnitMaster(1)!.UnitId);
        await _store.Complete(reload);
        Assert.True(MasterDataManager.IsMasterLoading);
        Assert.Null(MasterDataManager.GetUnitMaster(1));
        Assert.Equal([3], MasterDataManager.GetUnitMasters().Select(u => u.UnitId));
        // A view taken before the swap keeps its old rows, so callers may hold one across a
        // reload.
        Assert.Equal([1, 2], oldUnits.Select(u => u.UnitId));
    }

    [Fact]
    public async Task ALoadStartedWhileAnotherRunsWaitsForItSoTheTwoNeverInterleave()
    {
        await Boot();
        _store.Assets.Hold = true;

        var first = Load(true);
        // One step lets the first load get going before the other two are started.
        _store.Host.Step();
        var second = Load(true);
        var third = Load(false);
        await _store.Complete(Task.WhenAll(first, second, third));

        // Two full runs back to back come from the two forced loads. The unforced third finds a
        // database open and adds no request.
        Assert.Equal([.. AllAddresses, .. AllAddresses], _store.Assets.Requests);
        Assert.Equal(1, _store.Assets.MaxInFlight);
        Assert.True(MasterDataManager.IsMasterLoading);
    }

    [Fact]
    public void WithNoDatabaseAtAllTheDatabaseAndEveryLookupFail()
    {
        var missing = 0;
        MasterMemoryManager.DatabaseMissing += () => missing++;

        var error = Assert.Throws<InvalidOperationException>(() => MasterMemoryManager.Database);
        Assert.Throws<InvalidOperationException>(() => MasterDataManager.GetItemMaster(1));

        Assert.Equal("MasterMemoryManage is not initialized.", error.Message);
        // Both the direct read and the lookup raise the event before failing, hence two.
        Assert.Equal(2, missing);
    }

    [Fact]
    public void BeforeTheFirstBuildOnlyTheMessageTableIsTakenFromTheGivenBodies()
    {
        var tables = new Dictionary<string, byte[]>
        {
            ["unit_m"] = Body(Row<UnitMaster>(1)),
            ["message_m"] = Body(Row<MessageMaster>(5)),
        };

        MasterMemoryManager.Initialize(tables);
        // Captured before the second call, which builds another database from the same bodies and
        // this time takes the unit table too.
        var first = MasterMemoryManager.Database;
        MasterMemoryManager.Initialize(tables);

        Assert.Equal((0, 1), (first.UnitMasterTable.Count, first.MessageMasterTable.Count));
        Assert.Equal((1, 1), (MasterMemoryManager.Database.UnitMasterTable.Count, MasterMemoryManager.Database.MessageMasterTable.Count));
    }

    private static string CryptoSettingsPassword => VlPkg.Cryptography.CryptoSettings.Current.MasterDataPassword;
}
