/*
 * Opens the reward list modal on a widget host and checks its cells, its touch hold and its
 * arrows. Open hands the rewards over through the data manager and counts calls of the close
 * callback in _closed. Work that touches the engine goes through the scope, and time moves only by
 * stepping its host. The time scale is global to the engine, so Dispose restores it before the
 * scope goes.
 */
using System.Numerics;
using Quorin.Client.Tests.UnitFigure;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Shop;

/// <summary>
/// The gacha result list: one cell per reward with the rarity mark of its weapon or the icon-button of its unit,
/// the background that holds touches for a second of real time whatever the game's time scale, and arrows that
/// move the row by one step, never before its start; past its end the scroll view brings the last cell back. Weapons 1 to 6 have the rarity of their id.
/// </summary>
public sealed class GachaResultListTests : IDisposable
{
    private readonly WidgetScope _scope = new(null, null, ("weapon_m", Body([.. Enumerable.Range(1, 6).Select(r => Row<WeaponMaster>(r, ("Rarity", r)))])));
    private int _closed;

    public void Dispose()
    {
        Time.TimeScale = 1f;
        _scope.Dispose();
    }

    private static PrizeRewardModel Reward(int category, int value, int num = 1) => new(new ProtoPrizeRewardData { PrizeCategory = category, PrizeValue = value, PrizeNum = num });

    /// <summary>
    /// The parameter must be stored under Key.Init before OpenModal, because the modal takes its
    /// rewards and callback from there. Both happen in one engine call, and Settle then lets the
    /// screen finish building.
    /// </summary>
    private ShopGachaGetItemModalController Open(params PrizeRewardModel[] rewards)
    {
        var modal = new ShopGachaGetItemModalController();
        _scope.OnEngine(() =>
        {
            VlDataManager.SetData(ShopGachaGetItemModalController.Key.Init, new ShopGachaGetItemModalController.Parameter { Rewards = [.. rewards], CloseCallback = () => _closed++ });
            VlSceneManager.OpenModal(modal, null);
        });
        _scope.Settle();
        return modal;
    }

    [Fact]
    public void Each_reward_has_its_cell_a_weapon_its_rarity_mark_alone_and_a_unit_its_enlarged_icon()
    {
        var modal = Open(Reward(2, 3), Reward(1, FigureScope.IdleTwoUnit, 2), Reward(2, 5));

        Assert.Equal(3, modal.Cells.Count);
        Assert.Equal(modal.Cells.Select(c => c.PrefabObj!.Transform), modal.PrefabScript!.Contents!.Children);
        // The first icon is skipped, so position n in the result stands for rarity n: weapon 3
        // lights the third mark and weapon 5 the fifth.
        bool[] Marks(ShopGachaGetItemComponentController cell) => [.. cell.PrefabScript!.icons.Skip(1).Select(i => i.ActiveSelf)];
        Assert.Equal([false, false, true, false, false, false], Marks(modal.Cells[0]));
        Assert.Equal([false, false, false, false, true, false], Marks(modal.Cells[2]));
        Assert.Null(modal.Cells[0].UnitButton);

        var unit = modal.Cells[1];
        Assert.NotNull(unit.UnitButton?.PrefabObj);
        Assert.Equal(FigureScope.IdleTwoUnit, unit.UnitButton!.UnitModel!.UnitId);
        Assert.False(unit.PrefabScript!._rarityIconsRoot!.ActiveSelf);
        Assert.False(unit.PrefabScript.ItemIconImage!.Enabled);
        Assert.Equal(new Vector3(1.3f, 1.3f, 0f), unit.PrefabScript.ItemIconImage.Transform.LocalScale);
    }

    [Fact]
    public void The_background_holds_touches_for_one_real_second_even_with_the_game_stopped()
    {
        // Stopped before the modal opens, so the whole second has to run on unscaled time; a hold
        // measured in game time would never end.
        _scope.OnEngine(() => Time.TimeScale = 0f);
        var modal = Open(Reward(2, 1));
        var corner = new Vector2(20f, 20f);

        Assert.True(modal.IsTouchBlocked);
        // Half a second in, the tap must do nothing. The further 0.6 seconds bring the total past
        // 1 second, and the same tap then closes the list.
        _scope.Host.StepSeconds(0.5);
        _scope.Host.Tap(corner);
        _scope.Host.StepFrames(2);
        Assert.True(modal.IsTouchBlocked);
        Assert.NotNull(modal.PrefabObj);
        Assert.Equal(0, _closed);

        _scope.Host.StepSeconds(0.6);
        Assert.False(modal.IsTouchBlocked);
        _scope.Host.Tap(corner);
        Assert.True(_scope.Host.StepUntil(() => modal.PrefabObj == null), "A tap beside the row did not close the list once the second was over.");
        Assert.Equal(1, _closed);
        // Closing also clears the stored parameter, so a later modal cannot pick up these rewards.
        Assert.Null(VlDataManager.GetData<ShopGachaGetItemModalController.Parameter?>(ShopGachaGetItemModalController.Key.Init, null));
    }

    [Fact]
    public void The_arrows_move_the_row_by_a_step_and_the_row_stops_where_its_last_cell_shows()
    {
        var modal = Open([.. Enumerable.Range(1, 6).Select(id => Reward(2, id))]);
        var view = modal.PrefabScript!;
        var content = view.Contents!.SceneObject.RectTransform!;
        var step = view.ArrowScrollSpeed.X;
        // The row moves left, so its end is a negative position: the viewport's width less the
        // content's.
        var end = view.PrizeScrollView!.Viewport!.Rect.Width - content.Rect.Width;
        // The presses below depend on this: the end lies between one and two steps away. The
        // second press right then overshoots and is brought back to the end, and the second press
        // left would pass 0 and must stop there.
        Assert.True(-end > step && -end < 2f * step, $"The row of six ends at {end} for a step of {step}.");
        float Press(Component arrow)
        {
            _scope.Tap(arrow);
            // Waits out the arrow's own movement and a second more, in which the scroll view can
            // pull an overshooting row back.
            _scope.Host.StepSeconds(view.TabDuration + 1.0);
            return content.AnchoredPosition.X;
        }

        Assert.Equal(0f, Press(view.ArrowLeftButton!), 0.5f);
        Assert.Equal(-step, Press(view.ArrowRightButton!), 0.5f);
        Assert.Equal(end, Press(view.ArrowRightButton!), 0.5f);
        Assert.Equal(end, Press(view.ArrowRightButton!), 0.5f);
        Assert.Equal(end + step, Press(view.ArrowLeftButton!), 0.5f);
        Assert.Equal(0f, Press(view.ArrowLeftButton!), 0.5f);
    }
}
