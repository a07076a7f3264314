/*
 * Shows a quest stage panel and checks its lock, its beginner mark, its prize slots and the modals
 * its prizes open. Panel hands the parameters over through VlDataManager under the Init key and
 * then shows the controller, so the data must be stored before the panel is created. Taps on the
 * panel come back through the callback into _tapped, while taps on a prize are judged by the modal
 * on top. Dispose removes both stored keys, as that store is shared.
 */
using Quorin.Client.Tests.Widgets;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;

namespace Quorin.Client.Tests.QuestBattle;

/// <summary>
/// A quest stage panel on the screen. Prize group 5 holds 1,200 gold, sword 61, chest 2 and skill card
/// 71, one more than the panel's three slots; group 0 holds none.
/// </summary>
public sealed class QuestStagePanelTests : IDisposable
{
    private const int PrizeGroup = 5;

    /// <summary>
    /// The four prizes are numbered in the order the slots are expected to follow, so the skill
    /// card is the one that finds no place. The format text turns 1200 into "x1,200".
    /// </summary>
    private readonly WidgetScope _scope = new(new Dictionary<string, string> { ["COMMON_ITEM_NUM_FORMAT"] = "x{0}" }, null,
        ("quest_battle_stage_prize_m", Body(
            Prize(1, Category.Item, 3, 1200),
            Prize(2, Category.Weapon, 61, 1),
            Prize(3, Category.TreasureChest, 2, 1),
            Prize(4, Category.SkillCard, 71, 1))),
        ("item_m", Body(Row<ItemMaster>(3, ("ImageId", 3)))),
        ("weapon_m", Body(Row<WeaponMaster>(61, ("Rarity", 1), ("IconName", "1")))),
        ("treasure_chest_m", Body(Row<TreasureChestMaster>(2, ("Type", 3), ("ImageId", 2)))));

    private readonly List<int> _tapped = [];

    public void Dispose()
    {
        VlDataManager.RemoveData(QuestBattleStagePanelViewController.Key.Init);
        VlDataManager.RemoveData(QuestBattleViewController.Key.ListData);
        SceneUtil.ForceClearScene();
        _scope.Dispose();
    }

    private static QuestBattleStagePrizeMaster Prize(int id, Category category, int value, int num) =>
        Row<QuestBattleStagePrizeMaster>(id, ("QuestBattleStagePrizeGroupId", PrizeGroup), ("PrizeCategory", (int)category), ("PrizeValue", value), ("PrizeNum", num));

    /// <summary>
    /// The stage id is 100 plus the type, so a tap on a panel of type 2 is recorded as 102 and can
    /// be told from one of type 1.
    /// </summary>
    private QuestBattleStagePanelViewController Panel(int type, bool locked, int prizeGroup = PrizeGroup)
    {
        VlDataManager.SetData(QuestBattleStagePanelViewController.Key.Init, new QuestBattleStagePanelViewController.Parameter
        {
            Master = Row<QuestBattleStageMaster>(100 + type, ("Type", type), ("StageNum", 2), ("QuestBattleStagePrizeGroupId", prizeGroup)),
            TapStagePanelCallback = stage => _tapped.Add(stage.QuestBattleStageId),
            IsLock = locked,
        });
        return _scope.Show(new QuestBattleStagePanelViewController());
    }

    /// <summary>
    /// Lock and type vary independently: the lock decides the tint and the tap, type 1 alone the
    /// beginner mark.
    /// </summary>
    [Theory]
    [InlineData(1, true, true, 0.6f)]
    [InlineData(1, false, true, 1f)]
    [InlineData(2, true, false, 0.6f)]
    [InlineData(2, false, false, 1f)]
    public void ALockedPanelIsDimmedUnderItsLockAndIgnoresTapsAndOnlyNormalStagesCarryTheBeginnerMark(int type, bool locked, bool beginner, float tint)
    {
        var view = Panel(type, locked).PrefabScript!;

        Assert.Equal((locked, beginner), (view._lockObj!.ActiveSelf, view._begginerIcon!.SceneObject.ActiveSelf));
        // The tint applies to alpha as well as to the colours. It is read from the beginner icon
        // even for type 2, where that object is inactive but still has its Image.
        Assert.Equal(new Quorin.Engine.Color(tint, tint, tint, tint), view._begginerIcon.SceneObject.GetComponent<Image>()!.Color);
        _scope.Tap(view._stageTitleText!);
        // The tap lands on the title, so the list shows that the panel as a whole reacts when open
        // and stays silent when locked.
        Assert.Equal(locked ? [] : [100 + type], _tapped);
    }

    [Fact]
    public void EachSlotShowsAPrizeIconWithItsCountAndPrizesBeyondTheSlotsAreLeftOut()
    {
        var panel = Panel(1, locked: false);
        var view = panel.PrefabScript!;

        Assert.Equal([true, true, true], view.RewardController.Select(s => s.ActiveSelf));
        Assert.Equal(["x1,200", "x1", "x1"], view.TextRewardItemNum.Select(t => t.Label.Text));
        // Order counts here: item, weapon and chest are the first three rows of the group, and the
        // skill card must not push one of them out.
        Assert.Equal([Category.Item, Category.Weapon, Category.TreasureChest], panel.PrizeIcons.Select(i => (Category)i.PrizeModel!.PrizeCategoryId));
        // The count stands in the panel's own text beside the slot, so the icon's number plate
        // must stay off or the number would appear twice.
        Assert.All(panel.PrizeIcons, icon => Assert.False(icon.PrefabScript!.NumberPlate!.ActiveSelf));
        Assert.Equal(4, panel.PrizeModels[2].TreasureChestData!.ArenaClass);

        // Shown again for a stage of one prize, the panel keeps one icon only.
        VlDataManager.SetData(QuestBattleViewController.Key.ListData, new List<QuestBattleStagePanelViewController.Parameter>
        {
            new() { Master = Row<QuestBattleStageMaster>(7, ("Type", 1), ("QuestBattleStagePrizeGroupId", 0)) },
        });
        // The list key has to be set before an index is applied, since the index points into the
        // list stored under that key.
        panel.SetListEnum(QuestBattleViewController.Key.ListData);
        _scope.OnEngine(() => panel.UpdateDataByIndex(0));
        _scope.Settle();
        // Group 0 has no prize rows, so the three icons of the first stage must be gone and their
        // slots hidden.
        Assert.Empty(panel.PrizeIcons);
        Assert.All(view.RewardController, slot => Assert.False(slot.ActiveSelf));
    }

    /// <summary>
    /// The slot numbers follow the prize rows: 0 is the gold, 1 the sword, 2 the chest.
    /// </summary>
    [Theory]
    [InlineData(0, typeof(ItemDetailModalController))]
    [InlineData(1, typeof(WeaponDetailModalController))]
    [InlineData(2, typeof(TreasureUnlockConfirmationModalController))]
    public void APrizeTapOpensTheDetailOfItsKind(int slot, Type modal)
    {
        var panel = Panel(1, locked: false);

        _scope.Tap(panel.PrefabScript!.RewardItemButton[slot]);

        var top = VlSceneManager.GetLatestController(VlSceneLayer.Modal, false);
        Assert.Equal(modal, top?.GetType());
        // The sword is not the player's yet: a preview, which offers neither burn nor lock.
        if (top is WeaponDetailModalController weapon) Assert.True(weapon.Param!.IsShopItem);
    }
}
