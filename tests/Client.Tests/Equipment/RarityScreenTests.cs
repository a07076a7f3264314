/*
 * Checks the screens that raise a weapon's rarity, and with them the change confirmation and the
 * choice of level-up materials. Most tests hold a base weapon and some other pieces, open the
 * controller and compare its views, its candidates or the request that reached the server. Rules
 * that need no screen, such as the chance text, the jingle and the displayed cost, are called
 * directly as static methods. OpenRarityUp brings the rarity-up modal to the point where the
 * preview has been answered, and Level puts a held weapon at a given level.
 */
using System.Numerics;
using Quorin.Client.Tests.Api;
using Quorin.Engine;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using RarityUpCost = Velloran.Quorin.EquipModelUtil.RarityUpCost;
using CostKind = Velloran.Quorin.UISystem.UIRarityUpButton.CostKind;

namespace Quorin.Client.Tests.Equipment;

/// <summary>The rarity-up with its chances and three materials, the rarity update with its two picked ones, the rarity button and the result.</summary>
public sealed class RarityScreenTests(LoopbackApiServer server) : EquipmentTest(server)
{
    /// <summary>
    /// Unique id of the weapon being raised. OpenRarityUp numbers its copies from 901 up, while
    /// hand-made candidates take small ids, so neither meets 201.
    /// </summary>
    private const long Base = 900;

    /// <summary>
    /// The lottery figure counts hundredths of a percent: 1250 / 100 gives 12.5 and 5 / 100 gives
    /// 0.05. Zeros at the end are dropped, so 7000 is written as 70 and not 70.00.
    /// </summary>
    [Theory]
    [InlineData(7000, "70")]
    [InlineData(1250, "12.5")]
    [InlineData(3333, "33.33")]
    [InlineData(5000, "50")]
    [InlineData(5, "0.05")]
    public void A_chance_is_written_whole_or_with_up_to_two_decimals(int lottery, string text) =>
        Assert.Equal(text, EquipRarityupModalController.RateText(lottery));

    [Fact]
    public void The_chances_show_each_rarity_with_a_chance_in_its_slot_the_or_before_all_but_the_first()
    {
        var lookup = MessageKeyText.Lookup;
        // Texts whose key contains COLOR become a bare pair of brackets around the value, so the
        // labels can be compared without the real colour markup. Other keys still go to the saved
        // lookup.
        GameServices.Install(GameServices.Current with { MessageText = key => key.Contains("COLOR", StringComparison.Ordinal) ? "[{0}]" : lookup(key) });
        try
        {
            // Set before the modal opens, because the preview is requested and answered while
            // OpenRarityUp waits.
            Lots = (0, 7000, 3000, 0);
            var modal = OpenRarityUp(HoldWeapon(Base, 62), 3);
            var slots = modal.PrefabScript!.AfterRarityInfoList;

            // Uncommon and legendary have no lots, so their slots stay hidden. Of the two left,
            // 7000 shows as 70 and 3000 as 30, and the "or" stands before the second.
            var shown = slots.Where(s => s.SceneObject.ActiveSelf).ToList();
            Assert.Equal([Rarity.Rare, Rarity.Epic], shown.Select(s => s.TargetRarity));
            Assert.Equal(["[70]", "[30]"], shown.Select(s => s.RarityUpRateText!.Label.Text));
            Assert.Equal([false, true], shown.Select(s => s.OrTextObject!.ActiveSelf));
        }
        finally
        {
            // The services are shared beyond this test, so the lookup is put back even when an
            // assertion fails.
            GameServices.Install(GameServices.Current with { MessageText = lookup });
        }
    }

    [Fact]
    public void Three_materials_are_shown_and_sent_and_a_fourth_never()
    {
        // Four copies and the worn 201, also of master 61, make five possible materials, more than
        // the three that may be used.
        var modal = OpenRarityUp(HoldWeapon(Base, 61), 4);
        // The ids are copied out before the update is sent, since the answer reports the used
        // pieces and the modal's own list may change with it.
        var sent = modal.Materials.Take(3).Select(EquipModelUtil.GetNFTId).ToList();

        Assert.Equal(3, modal.PrefabScript!.MaterialPlaces.Count(p => p.ChildCount > 0));
        // With four free copies the worn 201 is not among the first three, so there is nothing to
        // caution about.
        Assert.False(modal.PrefabScript.WarningText!.SceneObject.ActiveSelf);
        Do(modal.OpenCostMenu);
        Do(modal.CallRarityUpApi);
        // The preview is a weapon update too and is already in the list, so the wait has to look
        // for the RarityUp flag and not just for any request.
        RunUntil(() => WeaponUpdates.Any(u => u.RequestBf == (int)UpdateWeaponRequest.RequestFlg.RarityUp));

        var request = WeaponUpdates.Last();
        Assert.Equal(sent, request.LvUpParam!.MaterialList!.Select(m => m!.ExValue));
        // The level fields carry rarities here: 1 for master 61 and 2 for the next one.
        Assert.Equal((1, 2), ((int)request.LvUpParam.BeforeLevel, (int)request.LvUpParam.AfterLevel));
        // The not-for-sale row's item is the cost the server is told of.
        Assert.Equal((5, Hammer, 2), (request.LvUpParam.UseCostData!.Category, request.LvUpParam.UseCostData.Value, request.LvUpParam.UseCostData.Num));
        // The result modal comes up after the answer has been handled, some frames after the
        // request was seen.
        RunUntil(() => TopModal is EquipRarityupWeaponModalController);
    }

    [Fact]
    public void A_material_worn_in_a_team_shows_the_caution()
    {
        // 201 (master 61) is Kaede's in team 1; with two free pieces it is the third material.
        var modal = OpenRarityUp(HoldWeapon(Base, 61), 2);

        Assert.Contains(modal.Materials.Take(3), m => m.UniqueId == 201);
        Assert.True(modal.PrefabScript!.WarningText!.SceneObject.ActiveSelf);
    }

    /// <summary>
    /// The number of steps decides, not the rarity reached: 2 - 1 is one step, while 3 - 1 and 5 -
    /// 2 are more than one.
    /// </summary>
    [Theory]
    [InlineData(1, 2, EquipRarityupWeaponModalController.OneStepJingle)]
    [InlineData(1, 3, EquipRarityupWeaponModalController.MoreStepsJingle)]
    [InlineData(2, 5, EquipRarityupWeaponModalController.MoreStepsJingle)]
    public void One_step_plays_the_short_jingle_and_more_the_long_one(int before, int after, string jingle) =>
        Assert.Equal(jingle, EquipRarityupWeaponModalController.JingleOf(new EquipRarityupWeaponModalController.Parameter { BeforeRarity = (Rarity)before, AfterRarity = (Rarity)after }));

    /// <summary>
    /// The columns are the reason shown on failure, the cost, whether the item side is chosen,
    /// whether the switch is offered, and the kind and amounts expected. On the item side DRV is
    /// dropped but MRV stays, even with an item in the cost. An item amount without an item id does
    /// not count as an item, so the button falls back to the 900 gold. Without a switch, an item is
    /// shown in preference to gold.
    /// </summary>
    public static TheoryData<string, RarityUpCost, bool, bool, CostKind, int[]> Costs => new()
    {
        { "both tokens", new RarityUpCost { MRV = 5, DRV = 7 }, false, false, CostKind.MRV_DRV, [5, 7] },
        { "both tokens on the item side", new RarityUpCost { MRV = 5, DRV = 7, ItemId = 19, ItemNum = 2 }, true, true, CostKind.MRV, [5] },
        { "the first token", new RarityUpCost { DRV = 7, ItemId = 19, ItemNum = 2 }, false, true, CostKind.DRV, [7] },
        { "the first token's item", new RarityUpCost { DRV = 7, ItemId = 19, ItemNum = 2 }, true, true, CostKind.Item, [2] },
        { "the item side without an item id", new RarityUpCost { Coin = 900, DRV = 7, ItemNum = 2 }, true, true, CostKind.Coine, [900] },
        { "the second token", new RarityUpCost { MRV = 5 }, false, false, CostKind.MRV, [5] },
        { "gold without an item", new RarityUpCost { Coin = 900 }, false, false, CostKind.Coine, [900] },
        { "gold and an item", new RarityUpCost { Coin = 900, ItemId = 19, ItemNum = 2 }, false, false, CostKind.Item, [2] },
    };

    [Theory]
    [MemberData(nameof(Costs))]
    public void The_rarity_button_shows_the_kind_of_cost_of_the_side_chosen(string why, RarityUpCost cost, bool itemSide, bool switchOffered, CostKind kind, int[] amounts)
    {
        var (shown, figures) = UIRarityUpButton.DisplayedCost(cost, itemSide, switchOffered);

        // SequenceEqual compares the amounts by value and order, where arrays placed in the tuple
        // would be compared by reference. Joining both checks lets a failure name the row through
        // its reason.
        Assert.True((shown, figures.SequenceEqual(amounts)) == (kind, true), why);
    }

    [Fact]
    public void A_cost_of_the_first_token_or_an_item_offers_the_switch_and_moves_the_button_aside()
    {
        var button = OpenRarityUp(HoldWeapon(Base, 61), 3).PrefabScript!.RarityUpButton!;

        // DRV together with an item gives two ways to pay, so the switch appears, the main button
        // moves 36 units to the left and the token side is the one chosen at first.
        Do(() => button.SetUpCostView(new RarityUpCost { DRV = 7, ItemId = Hammer, ItemNum = 2 }, true, null, false, false));
        Assert.True(button.IsSwitchMode);
        Assert.Equal(new Vector3(-36f, 0f, 0f), button.MainButtonPos!.LocalPosition);
        Assert.True(button.IsUseDrvCoin);

        // The same button is set up again without an item, which shows that a second call takes
        // back both the switch and the shift.
        Do(() => button.SetUpCostView(new RarityUpCost { DRV = 7 }, true, null, false, false));
        Assert.False(button.IsSwitchMode);
        Assert.Equal(Vector3.Zero, button.MainButtonPos.LocalPosition);
    }

    [Fact]
    public void The_update_picker_lists_sellable_unlocked_pieces_of_the_next_rarity_never_of_the_kind_the_base_becomes()
    {
        // Master 73 is rarity 3 of the sellable Samurai line, so it becomes 74 and its materials
        // must be of rarity 4.
        var baseWeapon = HoldWeapon(Base, 73);
        // Two of these pass, 1 and 7. Piece 2 is of master 74, which the base itself becomes, 3 is
        // locked, 4 is listed for sale, 5 is of a line that may not be sold, and 6 has rarity 3
        // where 4 is needed.
        WeaponModel[] owned =
        [
            HoldWeapon(1, 84), HoldWeapon(2, 74), HoldWeapon(3, 84, locked: true), HoldWeapon(4, 84, NftStatus.Listing), HoldWeapon(5, 64), HoldWeapon(6, 83), HoldWeapon(7, 84),
        ];
        // None of the pieces has been given a level, so the sort finds them equal and the two that
        // pass are expected in the order held.
        var packet = new SortUtil.SortPacket { Param = SortUtil.SortParam.Level, Order = SortUtil.SortOrder.Desc };

        Assert.Equal([1L, 7L], RarityUpdateMaterialListModalController.MakeCandidates(baseWeapon, owned, packet).Select(m => m.UniqueId));
    }

    [Fact]
    public void The_second_piece_chosen_calls_back_with_both_in_the_order_chosen()
    {
        var baseWeapon = HoldWeapon(Base, 73);
        HoldWeapon(1, 84);
        HoldWeapon(2, 84);
        // Stays null until the picker calls back, so the last assertion also fails if the callback
        // never comes.
        EquipModel[]? chosen = null;
        var picker = OpenModal(RarityUpdateMaterialListModalController.Key.Init,
            new RarityUpdateMaterialListModalController.Parameter { BaseModel = baseWeapon, SelectCallback = c => chosen = c }, new RarityUpdateMaterialListModalController());

        // Index 1 is piece 2 and index 0 is piece 1, so tapping them in reverse tells the order of
        // choosing from the order of the list. Each tap opens a menu, which needs two frames
        // before its material button can be pressed; the second press completes the pair.
        foreach (var index in new[] { 1, 0 })
        {
            Do(() => picker.Tap(index));
            Host.StepFrames(2);
            Tap(picker.Menu!.PrefabScript!.MaterialButton!.SceneObject);
        }

        Assert.Equal([2L, 1L], chosen!.Select(m => m.UniqueId));
    }

    [Fact]
    public void The_update_asks_for_materials_first_and_refuses_a_locked_base()
    {
        var update = OpenModal(EquipRarityUpdateModalController.Key.Init, new EquipRarityModalParameter { Equip = HoldWeapon(Base, 73, locked: true) },
            new EquipRarityUpdateModalController());

        // The base is locked from the start, yet the first press complains about the missing
        // materials, so that check comes before the lock check.
        Do(update.NextButton);
        Host.StepFrames(2);
        Assert.Equal(vlText.GetTextByKey(EquipRarityUpdateModalController.NotSelectedKey), PopText);

        // Hands over the two pieces directly instead of going through the picker, which leaves the
        // lock as the one thing in the way.
        Do(() => update.SelectMaterials([HoldWeapon(1, 84), HoldWeapon(2, 84)]));
        Do(update.NextButton);
        Host.StepFrames(2);
        Assert.Equal(vlText.GetTextByKey(EquipRarityUpdateModalController.LockedKey), PopText);
        Assert.Null(update.Balloon);
    }

    [Fact]
    public void A_charm_column_raises_its_rarity_row_between_its_place_and_the_class_row()
    {
        // The row keeps the x of its own place, and its y is the sum of both y values divided by
        // 1.5: (-90 - 60) / 1.5 = -100.
        Assert.Equal(new Vector2(10f, -100f), EquipChangeConfirmationDetailComponentController.CharmRarityPosition(new Vector2(10f, -90f), new Vector2(40f, -60f)));

        // The same charm stands on both sides, because the layout of the column is what is tested
        // and not a difference between items.
        var modal = OpenModal(EquipChangeConfirmationModalController.Key.Init, new EquipChangeConfirmationModalController.Parameter
        {
            EquipType = EquipType.Charm,
            BeforeEquipModel = UserDataManager.Ins.GetCharmFromUniqueId(301),
            AfterEquipModel = UserDataManager.Ins.GetCharmFromUniqueId(301),
        }, new EquipChangeConfirmationModalController());
        var column = modal.PrefabScript!.AfterDetail!;

        Assert.False(column.ClassView!.SceneObject.ActiveSelf);
        // The same division by 1.5 on the real column: 206 + 14 + 178 + 14 is 412, which puts the
        // row at about -274.667, compared to three decimals.
        Assert.Equal(-(206f + 14f + 178f + 14f) / 1.5f, column.RarityView!.AnchoredPosition.Y, 3);
    }

    [Fact]
    public void Each_column_draws_its_item_on_the_icon_of_its_kind()
    {
        var weapons = OpenModal(EquipChangeConfirmationModalController.Key.Init, new EquipChangeConfirmationModalController.Parameter
        {
            EquipType = EquipType.Weapon,
            BeforeEquipModel = UserDataManager.Ins.GetWeaponFromUniqueId(201),
            AfterEquipModel = HoldWeapon(202, 63),
        }, new EquipChangeConfirmationModalController()).PrefabScript!;

        // The unique id of the loaded image tells which piece a column drew, so swapped columns
        // would be caught too.
        Assert.Equal((201L, 202L), (weapons.BeforeDetail!.EquipButton!.EquipIcon!.LoadedImageUniqueId, weapons.AfterDetail!.EquipButton!.EquipIcon!.LoadedImageUniqueId));
        Assert.All(new[] { weapons.BeforeDetail, weapons.AfterDetail }, column =>
            Assert.Equal((true, false, false), (column.EquipButton!.SceneObject.ActiveSelf, column.SkillCardIconView!.SceneObject.ActiveSelf, column.EquipButton.LockView.NotEquipRoot!.ActiveSelf)));

        // Level 7 is a single digit so that the leading zero of "07" can be seen.
        UserDataManager.Ins.SkillCardList.UpdateData([new ProtoUserSkillCardData { UserSkillCardId = 950, SkillCardId = 90, Level = 7 }]);
        var card = UserDataManager.Ins.SkillCardList.List.Single();
        var cards = OpenModal(EquipChangeConfirmationModalController.Key.Init, new EquipChangeConfirmationModalController.Parameter
        {
            EquipType = EquipType.SkillCard,
            BeforeEquipModel = card,
            AfterEquipModel = card,
        }, new EquipChangeConfirmationModalController()).PrefabScript!;
        var after = cards.AfterDetail!;

        Assert.Equal((false, true), (after.EquipButton!.SceneObject.ActiveSelf, after.SkillCardIconView!.SceneObject.ActiveSelf));
        Assert.Equal("07", after.SkillCardIconView.LevelView.LvNumberText!.Label.Text);
        Assert.Equal(card.Description, after.DetailText!.Label.Text);
    }

    // Mended: the panel was 1000 units wide on a screen of 540.
    [Fact]
    public void The_change_confirmation_and_both_its_columns_lie_within_the_screen()
    {
        var modal = OpenModal(EquipChangeConfirmationModalController.Key.Init, new EquipChangeConfirmationModalController.Parameter
        {
            EquipType = EquipType.Charm,
            BeforeEquipModel = UserDataManager.Ins.GetCharmFromUniqueId(301),
            AfterEquipModel = UserDataManager.Ins.GetCharmFromUniqueId(301),
        }, new EquipChangeConfirmationModalController());
        var view = modal.PrefabScript!;
        var screen = VlSceneCanvas.CurrentCanvas!.SceneObject.RectTransform!.WorldRect;

        var panel = view.Transform.Find("Panel")!.SceneObject.RectTransform!.WorldRect;
        Assert.True(Inside(panel, screen), $"panel {panel} on screen {screen}");
        // The parts are measured against the panel, which the check above has placed on the
        // screen, so they are on the screen as well.
        Assert.All(new[] { view.BeforeDetail!.SceneObject, view.AfterDetail!.SceneObject, view.CancelButton!.SceneObject, view.ChangeButton!.SceneObject },
            part => Assert.True(Inside(part.RectTransform!.WorldRect, panel), $"{part.Name} {part.RectTransform!.WorldRect} in {panel}"));
        Assert.True(view.BeforeDetail.SceneObject.RectTransform!.WorldRect.XMax <= view.AfterDetail.SceneObject.RectTransform!.WorldRect.X, "the columns overlap");

        // Half a unit is allowed on each side for rounding in the layout: a left edge at -0.4
        // still counts as inside one at 0.
        static bool Inside(Rect inner, Rect outer) =>
            inner.X >= outer.X - 0.5f && inner.XMax <= outer.XMax + 0.5f && inner.Y >= outer.Y - 0.5f && inner.YMax <= outer.YMax + 0.5f;
    }

    [Fact]
    public void A_level_up_lists_only_other_copies_of_its_master_at_its_level_and_keeps_the_base_as_it_was()
    {
        var target = Level(HoldWeapon(Base, 63), 5);
        // A locked copy is still listed here, unlike in the rarity update's picker.
        long[] same = [Level(HoldWeapon(1, 63), 5).UniqueId, Level(HoldWeapon(2, 63, locked: true), 5).UniqueId];
        // One copy a level below, one a level above and one of another master at the right level,
        // so that each fails on a single point.
        Level(HoldWeapon(3, 63), 4);
        Level(HoldWeapon(4, 63), 6);
        Level(HoldWeapon(5, 62), 5);

        Assert.Equal(same, EquipLevelUpSelectModalController.CandidatesOf(target).Select(m => m.UniqueId));
        // The snapshot has to be taken before the update. UpdateData changes the held weapon
        // itself, so a mere reference would show 6 on both sides.
        var before = EquipLevelUpConfirmationModalController.Snapshot(target)!;
        target.UpdateData(new ProtoUserNftWeaponData { NftWeaponId = Base, WeaponId = 63, Level = 6 });
        Assert.Equal((5, 6), (((WeaponModel)before).Level, target.Level));
    }

    /// <summary>
    /// Passes the id, master and lock along with the new level, because UpdateData takes a whole
    /// row and a locked piece has to remain locked. The same object is returned, so calls can be
    /// chained.
    /// </summary>
    private static WeaponModel Level(WeaponModel weapon, int level)
    {
        weapon.UpdateData(new ProtoUserNftWeaponData { NftWeaponId = weapon.NftWeaponId, WeaponId = weapon.WeaponId, Level = level, LockFlg = weapon.IsLockFlg ? 1 : 0 });
        return weapon;
    }

    /// <summary>
    /// The number of copies does not include the base, and for master 61 the worn 201 comes on top
    /// of it. The copies must be held before the modal opens, since it gathers its materials from
    /// the player's weapons.
    /// </summary>
    private EquipRarityupModalController OpenRarityUp(WeaponModel weapon, int copies)
    {
        for (var i = 1; i <= copies; i++) HoldWeapon(Base + i, weapon.WeaponId);
        var modal = OpenModal(EquipRarityupModalController.Key.Init, new EquipRarityModalParameter { Equip = weapon, VirtualCurrencyExchangeRateId = 1 },
            new EquipRarityupModalController());
        // The modal is connecting while it waits for the preview, and the chances can be read once
        // that is over and two more frames have drawn them.
        RunUntil(() => !modal.IsConnecting);
        Host.StepFrames(2);
        return modal;
    }
}
