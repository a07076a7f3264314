/*
 * Checks which images a cosmetic list cell requests and what it shows while they are pending. Cell
 * chooses the prefab and loads the view on the engine; SetData or UpdateDataByIndex then starts
 * the icon requests. The scope records those requests, and a test completes them by index and
 * calls Settle before it looks at the sprites.
 */
using Quorin.Engine;
using Velloran.Quorin.CosmeticSetting;
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.Profile;

/// <summary>A cell of the pre-match cosmetic lists: what it loads for its kind, and what it leaves alone.</summary>
public sealed class CosmeticItemCellTests : IDisposable
{
    private readonly ProfileScope _scope = new();

    public void Dispose()
    {
        // The list data sits in a static store, so it is removed to keep it from reaching the next
        // test.
        VlDataManager.RemoveData(CosmeticItemDataController.Key.ListData);
        _scope.Dispose();
    }

    private CosmeticItemDataController Cell(ProfileItemType kind)
    {
        var cell = new CosmeticItemDataController();
        // The kind decides the prefab, so it has to be set before Load.
        cell.SetCosmeticPrefabName(kind);
        _scope.OnEngine(() => cell.Load(new SceneObject("List", rect: true).Transform));
        return cell;
    }

    [Fact]
    public void A_frame_cell_shows_its_frame_over_the_frame_background_of_its_parameter()
    {
        var cell = Cell(ProfileItemType.Frame);
        var view = cell.PrefabScript!;
        _scope.OnEngine(() => cell.SetData(new CosmeticItemDataController.Parameter { ItemId = 9, BgId = 5, IconType = ProfileItemType.Frame }));
        // The frame's file number is 90 for item id 9, whereas the background uses BgId 5 as it
        // stands. The item image stays hidden until its texture arrives.
        Assert.Equal(["ProfileQuorinFrame/profilequorinframe_00000090", "ProfileQuorinFrameBg/profilequorinframebg_00000005"], _scope.Icons.Requested);
        Assert.False(view._cosmeticItemImage!.SceneObject.ActiveSelf);

        var frame = _scope.Icons.Complete(0);
        var background = _scope.Icons.Complete(1);
        _scope.Settle();

        Assert.True(view._cosmeticItemImage.SceneObject.ActiveSelf);
        Assert.Same(frame, view._cosmeticItemImage.Sprite!.Texture);
        Assert.Same(background, view._bgImage!.Sprite!.Texture);
    }

    [Fact]
    public void An_id_without_a_row_loads_nothing_and_an_index_past_the_list_leaves_the_cell_as_it_was()
    {
        var cell = Cell(ProfileItemType.Badge);
        _scope.OnEngine(() => cell.SetData(new CosmeticItemDataController.Parameter { ItemId = 6, IconType = ProfileItemType.Badge }));
        Assert.Empty(_scope.Icons.Requested);
        Assert.False(cell.PrefabScript!._cosmeticItemImage!.SceneObject.ActiveSelf);

        VlDataManager.SetData(CosmeticItemDataController.Key.ListData, new List<CosmeticItemDataController.Parameter> { new() { ItemId = 7, IconType = ProfileItemType.Badge } });
        // The list has one entry, so index 1 is past its end and the cell keeps item 6; index 0
        // then replaces it with 7.
        _scope.OnEngine(() => cell.UpdateDataByIndex(1));
        Assert.Equal(6, cell.ItemId);
        _scope.OnEngine(() => cell.UpdateDataByIndex(0));
        Assert.Equal(7, cell.ItemId);
        Assert.Equal(["ProfileBadge/profilebadge_00000070"], _scope.Icons.Requested);
    }
}
