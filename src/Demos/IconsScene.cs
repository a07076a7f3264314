/*
 * Builds a demo scene that puts the game's own widget controllers on one screen, filled with
 * made-up player data. Build sets up the canvas and starts Fill, which waits for the master
 * tables, writes the sample data into the shared UserDataManager and then calls one method per
 * group of widgets. Units and Equipment read their models back from that store, so it has to be
 * filled first; Cards, Prizes and Drops make their models on the spot. Each group hands a
 * parameter to VlDataManager under the controller's Init key and then calls Show, which places and
 * loads the widget.
 */
using System.Globalization;
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.EventSystems;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;
using Category = Velloran.Quorin.PrizeRewardModel.PrizeCategoryType;
using UnitLock = Velloran.Quorin.UISystem.UnitButtonComponentController.LockBitFlg;

namespace Quorin.Demos;

/// <summary>
/// The shared widgets over sample player data (--scene icons), from the built content: unit icon-buttons in
/// every lock state and format, weapons and charms by rarity with a limited blade of a limited deck beside the
/// same blade of an ordinary one, skill cards at their last level, short of copies but paid by wild cards, a
/// random card and one not held, one prize of each kind, and the trophy league's drops: an NFT box and a
/// chest of 3 to 5 cards. It prints the limited mark's alpha every frame
/// ("limited-alpha 0.875"), which blinks by the real clock.
/// </summary>
public static class IconsScene
{
    public const string Name = "icons";

    /// <summary>
    /// Stands fourth among the sample units, because Units takes the exhibited one by position, as
    /// units[3].
    /// </summary>
    public const int ExhibitedUnitId = 1041;
    /// <summary>
    /// Has to be one of the ids put in WeaponList below, since Equipment looks this weapon up
    /// there.
    /// </summary>
    public const int LimitedWeaponId = 3914;

    /// <summary>Where the rows of widgets stand, from the top of the 540 × 960 design.</summary>
    public const float UnitRow1Y = 120f;
    public const float UnitRow2Y = 250f;
    /// <summary>
    /// Captions are placed relative to these rows: this one's stands 62 higher, at 310, which is 60
    /// below the centre of the second unit row.
    /// </summary>
    public const float EquipRowY = 372f;
    public const float CharmRowY = 462f;
    public const float CardRowY = 612f;
    public const float PrizeRow1Y = 742f;
    public const float PrizeRow2Y = 858f;

    /// <summary>
    /// These scales go on the slot that holds a widget and so shrink the whole widget evenly;
    /// positions on the screen are not affected.
    /// </summary>
    private const float UnitScale = 0.62f;
    private const float EquipScale = 0.68f;
    private const float CardScale = 0.75f;
    private const float PrizeScale = 0.78f;
    private const float DropScale = 0.7f;
    /// <summary>
    /// Ten prizes in rows of six leave the last two columns of the second row empty, and Drops
    /// fills them.
    /// </summary>
    private const int PrizeColumns = 6;
    private const int NftBox = 11;
    private const int GoldChest = 3;
    /// <summary>
    /// A setting group's id, not a number of cards.
    /// </summary>
    private const int ThreeToFiveCards = 5;
    private const int Gold = 3;
    private const int RareWildCard = EquipModelUtil.WildCardItemRareId;

    /// <summary>
    /// Only stores the builder under the name; the widgets are made when the scene manager runs it.
    /// </summary>
    public static void Register() => SceneManager.Register(Name, _ => Build());

    private static void Build()
    {
        new SceneObject("EventSystem").AddComponent<EventSystem>();
        var canvas = SceneCanvasTemplate.Instantiate();
        var screen = UILayout.Stretched("Screen", canvas.MainUIParent!.SceneObject);
        screen.AddComponent<Image>().Color = ModalScenes.Background;
        Caption(screen, "Title", 16f, "icons demo", 22f);
        // Build does not wait for the task, so the background and title can be on screen while the
        // tables are still loading.
        _ = Fill(screen);
    }

    /// <summary>Loads the master tables from the built content, as the game's start does, then lays the widgets out.</summary>
    private static async Task Fill(SceneObject screen)
    {
        MessageDictionary.Attach();
        // The loads are awaited in turn, and what follows depends on them: Cards and Prizes, for
        // example, query the skill card masters directly.
        await MasterDataManager.TryLoad(false);
        await MasterDataManager.TryLoad(true);
        // The scene may have been left during the awaits; stopping here keeps the sample data and
        // widgets from being made for a screen that is gone.
        if (screen == null) return;
        HoldSamplePlayerData();
        Units(screen);
        Equipment(screen);
        Cards(screen);
        Prizes(screen);
        Drops(screen);
    }

    /// <summary>
    /// Gives each kind of holding its own range of ids: units 100 to 108 and the NFT unit 200,
    /// weapons 300 to 305, charms 400 to 402. Levels of the ordinary units rise by 3, from 10 for
    /// the first to 34 for the ninth.
    /// </summary>
    private static void HoldSamplePlayerData()
    {
        var store = UserDataManager.Ins;
        store.ItemList.UpdateData([new ProtoUserItemData { ItemId = Gold, Num = 50_000 }, new ProtoUserItemData { ItemId = RareWildCard, Num = 6 }]);
        // Uses one design and one colour for all four parts, so Parts(2, 2) sets all eight fields
        // to 2.
        ProtoUserNftBodyPartsData Parts(int design, int colour) => new() { BodyBase = design, BodyBaseColor = colour, BodyPattern = design, BodyPatternColor = colour, Shoes = design, ShoesColor = colour, Accessory1 = design, Accessory1Color = colour };
        // The Grappler knows its class's special card and two passives, which its skill view shows.
        store.UnitList.UpdateData([.. new[] { 1011, 1021, 1031, ExhibitedUnitId, 1051, 1061, 1071, 1081, 1091 }.Select((id, i) => new ProtoUserNftUnitData
        {
            NftUnitId = 100 + i,
            UnitId = id,
            SerialId = string.Create(CultureInfo.InvariantCulture, $"Q-{id}"),
            Level = 10 + i * 3,
            SpecialCardId = id == 1061 ? 6100 : 0,
            SpecialLevel = 3,
            PassiveSkills = id == 1061 ? [new ProtoUserNftPassiveSkillData { PassiveSkillId = 301, ParameterLv = 2 }, new ProtoUserNftPassiveSkillData { PassiveSkillId = 102, ParameterLv = 5 }] : [],
        }).Append(new ProtoUserNftUnitData { NftUnitId = 200, UnitId = 1012, SerialId = "NFT-1012", Level = 40, GetToken = 500, Type = 1, BodyParts = Parts(2, 2), PassiveSkills = [] })]);
        store.WeaponList.UpdateData([.. new[] { 3011, 3012, 3013, 3914, 3915, 3916 }.Select((id, i) => new ProtoUserNftWeaponData { NftWeaponId = 300 + i, WeaponId = id, Level = 1 })]);
        store.CharmList.UpdateData([.. new[] { 5111, 5112, 5113 }.Select((id, i) => new ProtoUserNftCharmData { NftCharmId = 400 + i, CharmId = id, Level = 1 })]);
    }

    /// <summary>
    /// Picks units by their place in the list and so counts on the order in which they were stored:
    /// units[5] is 1061, the one with skills, and units[9] is the NFT unit appended at the end. A
    /// new sample unit belongs after these, or the indexes must change.
    /// </summary>
    private static void Units(SceneObject screen)
    {
        Caption(screen, "UnitsCaption", UnitRow1Y - 76f, "units: lock states, NFT, skills, shop, pass", 18f);
        var units = UserDataManager.Ins.GetUnitList();
        (string Name, UnitButtonComponentController.QuorinIconFormat Format, UnitButtonComponentController.Parameter Param)[] buttons =
        [
            ("Unit", UnitButtonComponentController.QuorinIconFormat.QuorinIcon, new() { UnitModel = units[0] }),
            ("NotSetUnit", UnitButtonComponentController.QuorinIconFormat.QuorinIcon, new() { UnitModel = units[1], LockBit = UnitLock.NotSet }),
            ("TeamUnit", UnitButtonComponentController.QuorinIconFormat.QuorinIcon, new() { UnitModel = units[2], LockBit = UnitLock.SettingFormation }),
            ("ExhibitedUnit", UnitButtonComponentController.QuorinIconFormat.QuorinIcon, new() { UnitModel = units[3], LockBit = UnitLock.Exhibited }),
            ("ShortUnit", UnitButtonComponentController.QuorinIconFormat.QuorinIcon, new() { UnitModel = units[4], LockBit = UnitLock.ShortageLevel }),
            ("NftUnit", UnitButtonComponentController.QuorinIconFormat.Default, new() { UnitModel = units[9], CapableLvelUp = true }),
            ("SkillUnit", UnitButtonComponentController.QuorinIconFormat.Default, new() { UnitModel = units[5], IsSkillView = true, IsFadeSkill = false }),
            ("ShopUnit", UnitButtonComponentController.QuorinIconFormat.Shop, new() { UnitModel = units[6], IsNumOff = false, ItemNum = 3 }),
            ("PassUnit", UnitButtonComponentController.QuorinIconFormat.BattlePass, new() { UnitModel = units[7], IsNumOff = false, ItemNum = 1 }),
            ("NgUnit", UnitButtonComponentController.QuorinIconFormat.QuorinIcon, new() { UnitModel = units[8], IsChampionshipNgUse = true }),
        ];
        // Five to a row: i = 7 gives column 2 of the second row, at x = 540 / 5 × 2.5 = 270.
        for (var i = 0; i < buttons.Length; i++)
        {
            var (name, format, param) = buttons[i];
            // The key is the same for each button, and the controller gets its parameter no other
            // way, so each SetData must stay paired with the Show after it.
            VlDataManager.SetData(UnitButtonComponentController.Key.Init, param);
            Show(screen, name, new UnitButtonComponentController { IconFormat = format }, Column(i % 5, 5), i < 5 ? UnitRow1Y : UnitRow2Y, UnitScale);
        }
    }

    private static void Equipment(SceneObject screen)
    {
        Caption(screen, "EquipmentCaption", EquipRowY - 62f, "weapons and charms by rarity; a limited blade", 18f);
        var weapons = UserDataManager.Ins.GetWeaponList();
        var charms = UserDataManager.Ins.GetCharmList();
        // The six sample weapons take columns 0 to 5 of seven; a seventh would land on the limited
        // one placed in column 6.
        for (var i = 0; i < weapons.Count; i++)
        {
            VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter { EquipType = EquipType.Weapon, EquipModel = weapons[i] });
            Show(screen, "Weapon" + weapons[i].WeaponId, new EquipButtonComponentController(), Column(i, 7), EquipRowY, EquipScale);
        }
        // The same weapon already stands in the row above as an ordinary one; only the deck type
        // differs here. Find returns null if the id is not held.
        VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter
        {
            EquipType = EquipType.Weapon,
            EquipModel = weapons.Find(w => w.WeaponId == LimitedWeaponId),
            ChampionshipDeckType = ChampionshipDeckType.Limited,
        });
        var limited = Show(screen, "LimitedWeapon", new EquipButtonComponentController(), Column(6, 7), EquipRowY, EquipScale);
        for (var i = 0; i < charms.Count; i++)
        {
            // Only the third charm, 5113, gets a lock state; the literal 0 converts to the enum as
            // no flags set.
            VlDataManager.SetData(EquipButtonComponentController.Key.Init, new EquipButtonComponentController.Parameter { EquipType = EquipType.Charm, EquipModel = charms[i], LockBit = i == 2 ? EquipButtonComponentController.LockBitFlg.SettingFormation : 0 });
            Show(screen, "Charm" + charms[i].CharmId, new EquipButtonComponentController(), Column(i, 7), CharmRowY, EquipScale);
        }
        // The printer searches below its own object, so it sits on this slot to read the limited
        // weapon's mark and not one of its neighbours'.
        limited.AddComponent<LimitedAlphaPrinter>();
    }

    private static void Cards(SceneObject screen)
    {
        Caption(screen, "CardsCaption", CardRowY - 80f, "skill cards: last level, wild cards, random, not held", 18f);
        // First throws if the tables hold no card of this rarity, and the cards after it would
        // then not be shown.
        var rare = MasterDataManager.GetSkillCardMasters().First(c => c.Rarity == (int)Rarity.Rare);
        var special = MasterDataManager.GetSkillCardMasters().First(c => c.Rarity == (int)Rarity.Special);
        // Makes a model without storing it in the player's data, so one master can appear at
        // several levels and copy counts.
        SkillCardModel Card(SkillCardMaster master, int level, int copies) => new(new ProtoUserSkillCardData { SkillCardId = master.SkillCardId, Level = level, Num = copies });
        (string Name, SkillButtonComponentController.Parameter Param)[] cards =
        [
            ("MaxLevelCard", new() { SkillCardModel = Card(rare, 10, 0), IsShowExp = true }),
            ("WildCardCard", new() { SkillCardModel = Card(rare, 3, 1), IsShowExp = true }),
            ("CopiesCard", new() { SkillCardModel = Card(rare, 1, 5), IsShowExp = true }),
            ("RandomCard", new() { SkillCardModel = new SkillCardModel(0, 4) }),
            ("NotHeldCard", new() { SkillCardModel = Card(rare, 1, 0), LockBit = SkillButtonComponentController.LockBitFlg.NotHold }),
            ("SpecialCard", new() { SkillCardModel = Card(special, 2, 1), IsShowNumber = true, ExValue = 2 }),
        ];
        // Six columns of 90 put the centres at x = 45, 135 and so on to 495.
        for (var i = 0; i < cards.Length; i++)
        {
            VlDataManager.SetData(SkillButtonComponentController.Key.Init, cards[i].Param);
            Show(screen, cards[i].Name, new SkillButtonComponentController(), Column(i, 6), CardRowY, CardScale);
        }
    }

    private static void Prizes(SceneObject screen)
    {
        Caption(screen, "PrizesCaption", PrizeRow1Y - 62f, "one prize of each kind; a box and a chest of 3-5 cards", 18f);
        // The category travels as its integer value; exValue stays 0 except for the card and the
        // profile background.
        ProtoPrizeRewardData Prize(Category category, int value, int num, int exValue = 0) => new() { PrizeCategory = (int)category, PrizeValue = value, PrizeNum = num, ExValue = exValue };
        (string Name, ItemIconComponentController.Parameter Param)[] prizes =
        [
            ("ItemPrize", new() { PrizeRewardData = Prize(Category.Item, Gold, 12_345) }),
            ("TokenPrize", new() { TokenModel = new FungibleTokenModel(1, 1234.9m, FungibleTokenModel.TokenType.EarnBonus) }),
            ("UnitPrize", new() { PrizeRewardData = Prize(Category.Quorin, 1101, 1) }),
            ("WeaponPrize", new() { PrizeRewardData = Prize(Category.Weapon, 3915, 1) }),
            ("CharmPrize", new() { PrizeRewardData = Prize(Category.Charm, 5113, 2) }),
            ("CardPrize", new() { PrizeRewardData = Prize(Category.SkillCard, MasterDataManager.GetSkillCardMasters().First().SkillCardId, 1, 12) }),
            ("ChestPrize", new() { PrizeRewardData = Prize(Category.TreasureChest, 1, 1) }),
            ("MarketMoneyPrize", new() { PrizeRewardData = Prize(Category.MarketMoney, 0, 5_000) }),
            ("ProfileIconPrize", new() { PrizeRewardData = Prize(Category.ProfileIcon, 1, 1) }),
            ("ProfileBgPrize", new() { PrizeRewardData = Prize(Category.ProfileItem, (int)Velloran.Quorin.Logic.BattleLogicDefine.ProfileItemType.Bg, 1, 1) }),
        ];
        // The tenth prize, i = 9, falls in column 3 of the second row, at x = 315.
        for (var i = 0; i < prizes.Length; i++)
        {
            VlDataManager.SetData(ItemIconComponentController.Key.Init, prizes[i].Param);
            Show(screen, prizes[i].Name, new ItemIconComponentController(), Column(i % PrizeColumns, PrizeColumns), i < PrizeColumns ? PrizeRow1Y : PrizeRow2Y, PrizeScale);
        }
    }

    /// <summary>The drops stand last in the prizes' second row.</summary>
    private static void Drops(SceneObject screen)
    {
        VlDataManager.SetData(DropNftBoxComponentController.Key.Init, new DropNftBoxComponentController.Parameter { Index = 0, TreasureChest = new TreasureChestModel(NftBox) });
        // Column 4 of six, x = 405, is the first one free after the prizes; the chest takes column
        // 5, at 495.
        Show(screen, "DropNftBox", new DropNftBoxComponentController(), Column(PrizeColumns - 2, PrizeColumns), PrizeRow2Y, DropScale);
        var chest = new TreasureChestModel(new ProtoTreasureChestData { TreasureChestId = GoldChest, SettingGroupId = ThreeToFiveCards, TypeNum = 1 });
        VlDataManager.SetData(DropTreasureBoxComponentController.Key.Init, new DropTreasureBoxComponentController.Parameter { Index = 1, TreasureChest = chest });
        Show(screen, "DropTreasureBox", new DropTreasureBoxComponentController(), Column(PrizeColumns - 1, PrizeColumns), PrizeRow2Y, DropScale);
    }

    /// <summary>The x of a column's centre when the screen's width is shared by <paramref name="columns"/>.</summary>
    private static float Column(int index, int columns) => 540f / columns * (index + 0.5f);

    /// <summary>Creates the widget on the screen, centred at (x, y from the top), scaled, named for the tests.</summary>
    private static SceneObject Show(SceneObject screen, string name, IVlPrefabController widget, float x, float y, float scale)
    {
        // The slot is a point of no size anchored to the screen's top left corner; y is negated
        // because offsets grow upwards, so a row at 120 is placed at -120.
        var slot = UILayout.Place(name, screen, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(x, -y), Vector2.Zero);
        slot.Transform.LocalScale = new Vector3(scale);
        // Loads the widget under the slot before activating it, the order LevelUpScene also keeps
        // for its pop-up.
        widget.Load(slot.Transform);
        widget.SetActive(true);
        return slot;
    }

    /// <summary>A line of white text across the screen, centred at y from the top.</summary>
    internal static void Caption(SceneObject screen, string name, float y, string text, float size)
    {
        // Anchored to both sides of the top edge, so the width follows the screen less 20: 520 on
        // a design 540 wide.
        var label = UILayout.Place(name, screen, new Vector2(0f, 1f), new Vector2(1f, 1f), new Vector2(0f, -y), new Vector2(-20f, 30f));
        var caption = DialogLook.Text(label, size, TextAnchor.MiddleCenter, Color.White);
        caption.SetText(text);
    }

    /// <summary>Prints the alpha of the limited mark below it as it is drawn in this frame.</summary>
    private sealed class LimitedAlphaPrinter : Behaviour
    {
        protected override void LateUpdate()
        {
            // Matches only when both the icon component and its limited mark exist; otherwise
            // nothing is printed in this frame.
            if (GetComponentInChildren<EquipIconComponent>() is not { LimitedIcon: { } mark }) return;
            // The invariant culture keeps the decimal point the same on any machine, for whoever
            // parses the line.
            Console.WriteLine(string.Create(CultureInfo.InvariantCulture, $"limited-alpha {mark.Alpha:F3}"));
        }
    }
}
