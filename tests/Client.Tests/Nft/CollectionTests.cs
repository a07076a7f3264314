/*
 * Runs the NFT collection view against a loopback server whose answers the constructor sets. Show
 * loads the view into the current canvas; a test then acts through Do, steps frames until the view
 * has caught up, and reads the view or the requests the server received. User data, master data
 * and saved preferences are static, so the constructor resets or fills what the tests need, and
 * the cleanup clears the user lists and masters again.
 */
using Quorin.Client.Tests.Api;
using Quorin.Client.Tests.HomeMenu;
using Quorin.Client.Tests.MasterData;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// The NFT collection against answers of its own: the lock selection's requests, the box cells' pool, each
/// tab's sort and the filter keys it deletes. Weapons 1 to 4 are Common weapons of master 500; chest 11 is a box.
/// </summary>
public sealed class CollectionTests : HomeModalTest, IDisposable
{
    public CollectionTests(LoopbackApiServer server)
        : base(server)
    {
        // Both managers are reset before the new rows are opened, so that no master rows left over
        // from another test are served.
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<WeaponMaster>(new { WeaponId = 500, Rarity = 1 })),
            MasterFixture.Body(Rows<TreasureChestMaster>(new { TreasureChestId = 11, Type = 21, ImageId = 11 })));
        // Weapons 1 and 2 start unlocked, 3 and 4 locked; the lock cases below choose their ids by
        // this.
        UserDataManager.Ins.WeaponList.UpdateData([.. Enumerable.Range(1, 4).Select(i => new ProtoUserNftWeaponData { NftWeaponId = i, WeaponId = 500, Level = 1, Type = 1, LockFlg = i > 2 ? 1 : 0 })]);
        // The server answers with one response per request in the same order, as a batch may carry
        // several. Anything other than a weapon update gets an empty home response.
        Server.Answer = request => Task.FromResult(new ApiResponse
        {
            ResList = [.. request.ReqList!.Select<IRequest?, IResponse>(req => req switch
            {
                UpdateWeaponRequest => new UpdateWeaponResponse(),
                _ => new HomeResponse(),
            })],
        });
    }

    /// <summary>
    /// xUnit disposes through the interface, so this explicit method is the one that runs. The
    /// plain Dispose call at its end binds to the inherited method and not to this one, so it does
    /// not recurse; it comes last, after the stores are cleared.
    /// </summary>
    void IDisposable.Dispose()
    {
        UserDataManager.Ins.WeaponList.UpdateData([]);
        UserDataManager.Ins.NftChestList.UpdateData([]);
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    private NftViewController Show()
    {
        var view = new NftViewController();
        Do(() =>
        {
            view.Load(VlSceneCanvas.CurrentCanvas!.MainUIParent!);
            view.SetActive(true);
        });
        // The prefab arrives some frames after Load, and the tests use its parts. The extra frames
        // let the view finish its first layout.
        RunUntil(() => view.PrefabScript is not null);
        Host.StepFrames(6);
        return view;
    }

    private static EquipModel Weapon(long id) => UserDataManager.Ins.GetWeaponList().Single(w => w.NftWeaponId == id);

    /// <summary>
    /// The columns are a name for the failure message, the marks in the order they are made, and
    /// the request flags expected in the order sent.
    /// </summary>
    public static TheoryData<string, (long Id, bool Lock)[], int[]> LockCases => new()
    {
        { "unlock only", [(3, false), (4, false)], [(int)UpdateWeaponRequest.RequestFlg.Unlock] },
        { "both", [(1, true), (3, false)], [(int)UpdateWeaponRequest.RequestFlg.Lock, (int)UpdateWeaponRequest.RequestFlg.Unlock] },
        { "none", [], [] },
        // A cell marked twice counts with its last choice.
        { "changed mind", [(1, true), (1, false)], [(int)UpdateWeaponRequest.RequestFlg.Unlock] },
    };

    [Theory]
    [MemberData(nameof(LockCases))]
    public void TheLockSelectionSendsLocksFirstThenUnlocksEachOnlyWhenItHasIds(string name, (long Id, bool Lock)[] chosen, int[] flags)
    {
        var view = Show();
        Do(() => view.ViewSelectTabTypeButton(NftViewController.ViewSelectTabType.Weapon));
        Host.StepFrames(4);
        foreach (var (id, isLock) in chosen) Do(() => view.OnPushLockEquip(Weapon(id), isLock));

        Do(view.OnPushLockExeButton);
        // When no request is expected the count condition holds from the start, so the ten frames
        // that follow give an unwanted request time to show up.
        RunUntil(() => Received<UpdateWeaponRequest>().Count >= flags.Length && !UIUtil.IsVisibleLoadingOverlay());
        Host.StepFrames(10);

        var sent = Received<UpdateWeaponRequest>();
        Assert.True(flags.SequenceEqual(sent.Select(r => r.RequestBf)), name + ": " + string.Join(",", sent.Select(r => r.RequestBf)));
        Assert.Empty(view.LockSelection);
    }

    [Fact]
    public void AHundredBoxesGetFortyCells()
    {
        // The expiry lies three days ahead, so the boxes are still valid while the test runs.
        UserDataManager.Ins.NftChestList.UpdateData([.. Enumerable.Range(1, 100).Select(i => new ProtoUserTreasureChestData
        {
            UserTreasureChestId = i, TreasureChestId = 11, ExpireEndTime = DateTime.UtcNow.AddDays(3),
        })]);
        var view = Show();

        Do(() => view.ViewSelectTabTypeButton(NftViewController.ViewSelectTabType.NftBox));
        // The cells appear some frames after the tab is chosen. Waiting for the first one and then
        // stepping on lets the pool grow past its limit if it were going to.
        RunUntil(() => view.BoxButtons.Count > 0);
        Host.StepFrames(6);

        Assert.Equal(NftViewController.BoxCellLimit, view.BoxButtons.Count);
    }

    [Fact]
    public void EachTabKeepsItsOwnSort()
    {
        var view = Show();
        Do(() => view.ViewSelectTabTypeButton(NftViewController.ViewSelectTabType.Weapon));
        Do(view.SortButton);
        var weaponSort = view.GetSortPacket(NftViewController.ViewSelectTabType.Weapon);
        Do(() => view.ViewSelectTabTypeButton(NftViewController.ViewSelectTabType.Unit));
        Do(() => view.ViewSelectTabTypeButton(NftViewController.ViewSelectTabType.Weapon));

        Assert.Equal(weaponSort, view.GetSortPacket(NftViewController.ViewSelectTabType.Weapon));
        // This shows that the press really changed the weapon sort. Without it the equality above
        // would also hold for a button that does nothing.
        Assert.NotEqual(NftViewController.SortSettings[NftViewController.ViewSelectTabType.Weapon][0], weaponSort);
        Assert.Equal(NftViewController.SortSettings[NftViewController.ViewSelectTabType.Unit][0], view.GetSortPacket(NftViewController.ViewSelectTabType.Unit));
    }

    [Theory]
    [InlineData("Common", 4)]
    [InlineData("Rare", 0)]
    public void TheWeaponTabsFilterOpensTheWeaponFilterAndShowsOnlyWhatPasses(string rarity, int shown)
    {
        var view = Show();
        Do(() => view.ViewSelectTabTypeButton(NftViewController.ViewSelectTabType.Weapon));
        Host.StepFrames(4);
        // The choice is saved before the filter button is pressed, so the modal opens with it
        // already set and Ok only has to apply it.
        EnginePrefs.SetString(WeaponFilterModalController.WeaponFilterRarity, FilterSaveState.Write([new SaveInfo(rarity, true)]));

        Do(view.FilterButton);
        Host.StepFrames(3);
        Do(Assert.IsType<WeaponFilterModalController>(VlSceneManager.GetLatestController(VlSceneLayer.Modal, false)).Ok);
        Host.StepFrames(3);

        // All four weapons are Common, so a Common filter keeps 4 and a Rare one 0.
        Assert.Equal(shown, view.EquipListCache.Count);
        Assert.True(view.PrefabScript!.FilterOnParent!.ActiveSelf);
        // The cast gives null when no pop text is on top, which is what is expected while
        // something is shown; only an empty result brings up the message.
        var pop = VlSceneManager.GetLatestController(VlSceneLayer.Overlay, false) as PopTextComponentController;
        Assert.Equal(shown == 0 ? vlText.GetTextByKey(NftViewController.NoResultsKey) : null, pop?.PrefabScript?.Message?.Label.Text);
    }

    [Fact]
    public void LeavingDeletesTheNineFilterKeys()
    {
        var view = Show();
        Assert.Equal(9, NftViewController.FilterSaveKeys.Length);
        // Every key is given a value first, since the check after leaving would otherwise pass for
        // keys that never existed.
        foreach (var key in NftViewController.FilterSaveKeys) EnginePrefs.SetString(key, "[1]");

        Do(() => view.Destroy(immediate: true));
        Host.StepFrames(4);

        Assert.All(NftViewController.FilterSaveKeys, key => Assert.False(EnginePrefs.HasKey(key), key));
    }
}
