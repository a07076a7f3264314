/*
 * Opens the reveal modal that fits a prize and compares its view with the reward handed in. The
 * WidgetScope holds the messages, master rows and sprites. Open passes the reward through
 * VlDataManager, opens the modal and waits until loading has ended, so the tests only read. Unit
 * builds the richer reward that a unit needs, with NFT data attached to the prize; the other tests
 * make plain prizes, whose category and value decide what is shown.
 */
using Quorin.Client.Tests.UnitFigure;
using Quorin.Client.Tests.Widgets;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.MasterData;
using VlPkg.DataManager;
using VlPkg.UISystem;
using static Quorin.Client.Tests.MasterData.MasterRows;

namespace Quorin.Client.Tests.Nft;

/// <summary>
/// The reveal modals' blocks: a unit's figure, class, genesis mark, special skill card and passives with their
/// pictures (a passive without a master leaves its row hidden, those past the rows are not shown), and a weapon's
/// passives by rarity. Unit 12 is a genesis unit of class 3 drawn with the first figure; weapons 1 to 6 are one line
/// with the rarity of their id; passives 301 to 303 have pictures.
/// </summary>
public sealed class RewardRevealTests : IDisposable
{
    private const int GenesisUnit = 12;
    private const int SpecialCard = 6100;

    /// <summary>
    /// The name format puts name and level into one text, so passive 301 at level 1 reads
    /// "PASSIVE_301 Lv1". Passive 999 has no row here, which makes it the one without a master in
    /// the unit test.
    /// </summary>
    private readonly WidgetScope _scope = new(
        new Dictionary<string, string> { [NftBoxOpenQuorinModalController.SkillNameFormatKey] = "{0} Lv{1}" },
        [Row<UnitMaster>(GenesisUnit, ("PrefabId", 11), ("Rarity", 11), ("RarityClass", 3))],
        ("weapon_m", Body([.. Enumerable.Range(1, 6).Select(r => Row<WeaponMaster>(r, ("Rarity", r)))])),
        ("skill_card_m", Body(Row<SkillCardMaster>(SpecialCard, ("Rarity", 3)))),
        ("passive_m", Body([.. new[] { 301, 302, 303 }.Select(id => Row<PassiveMaster>(id, ("NameKey", $"PASSIVE_{id}"), ("IconName", $"p{id}")))])));

    public RewardRevealTests()
    {
        // Each sprite's texture carries the name of its icon, so a test can tell by name which
        // picture a row received.
        foreach (var id in new[] { 301, 302, 303 }) _scope.Figures.Assets.Assets[$"PassiveIcons/p{id}"] = new Sprite(new Texture2D(4, 4, $"p{id}"));
        // Both the small icon and the large image are registered for weapons and charms. Either
        // could load, so the image test really tells which of the two the modal chose.
        foreach (var address in new[] { "WeaponIcons/weaponicon_00000000", "WeaponImages/weaponimage_00000000", "CharmIcons/charmicon_00000000", "CharmImages/charmimage_00000000" })
        {
            _scope.Figures.Assets.Assets[address] = new Sprite(new Texture2D(4, 4, address));
        }
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Generic so that callers get the concrete modal back with its own members, such as
    /// OutGameUnit or PrizeIconController. The parameter goes under the base controller's key,
    /// which the derived modals share, and must be stored before OpenModal.
    /// </summary>
    private T Open<T>(T modal, PrizeRewardModel reward)
        where T : NftBoxOpenRewardModalController
    {
        _scope.OnEngine(() =>
        {
            VlDataManager.SetData(NftBoxOpenRewardModalController.Key.Init, new RewardRevealParameter { Reward = reward, TreasureChestModel = new TreasureChestModel(11) });
            VlSceneManager.OpenModal(modal, null);
        });
        // StepUntil gives false when the condition isn't met, which turns a reveal that never
        // loads into a clear failure. PrefabScript may be read after this.
        Assert.True(_scope.Host.StepUntil(() => modal.IsLoadingCompleted), "The reveal did not finish loading.");
        _scope.Settle();
        return modal;
    }

    /// <summary>
    /// A passive's level is its place in the list plus one: 301, 999, 302, 303 get levels 1, 2, 3,
    /// 4. The special card and passives aren't part of the prize itself but come with the reference
    /// data.
    /// </summary>
    private static PrizeRewardModel Unit(int unitId, int specialCard, params int[] passives)
    {
        var reward = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 1, PrizeValue = unitId, PrizeNum = 1 });
        reward.SetReferenceData(new ProtoUserNftUnitData
        {
            NftUnitId = 1, UnitId = unitId, Level = 1, Type = 1, SpecialCardId = specialCard,
            PassiveSkills = [.. passives.Select((id, i) => new ProtoUserNftPassiveSkillData { PassiveSkillId = id, ParameterLv = i + 1 })],
        });
        return reward;
    }

    [Fact]
    public void A_unit_shows_its_figure_class_genesis_mark_special_card_and_the_passives_that_have_masters()
    {
        // Four passives meet three rows: 301 fills the first, 999 leaves the second hidden, 302
        // fills the third and 303 has no row left. A missing master therefore keeps its place and
        // doesn't let the next passive move up.
        var modal = Open(new NftBoxOpenQuorinModalController(), Unit(GenesisUnit, SpecialCard, 301, 999, 302, 303));
        var view = modal.PrefabScript!;

        Assert.NotNull(modal.OutGameUnit);
        Assert.Same(view.QuorinPos, modal.OutGameUnit!.Transform.Parent);
        Assert.Equal(Velloran.Quorin.Logic.BattleLogicDefine.UnitClass.Samurai.ToMessageString(), view.ClassIconView.NameText!.text);
        Assert.True(view.GenesisIconUI!.SceneObject.ActiveSelf);
        // The unit's row has RarityClass 3, so the mark must carry the sprite listed for G3.
        Assert.Same(view.GenesisIconUI.GenesisSpriteList.Single(s => s.RarityClass == UnitModel.RarityClass.G3).Sprite, view.GenesisIconUI.Icon!.Sprite);

        Assert.True(view.SpecialSkillView.Base!.ActiveSelf);
        Assert.Equal((SpecialCard, 1), (modal.SpecialCard!.SkillCardModel!.SkillCardId, modal.SpecialCard.SkillCardModel.Level));
        Assert.Same(view.SpecialSkillView.SkillCardIconPos, modal.SpecialCard.PrefabObj!.Transform.Parent);
        // The card's row gives no name, so only the level at the end is compared.
        Assert.EndsWith(" Lv1", view.SpecialSkillView.NameText!.text, StringComparison.Ordinal);

        var rows = view.PassiveSkillViewList;
        Assert.Equal([true, false, true], rows.Select(r => r.Base!.ActiveSelf));
        // 302 stands third in the list, hence Lv3, though it is the second passive shown.
        Assert.Equal(["PASSIVE_301 Lv1", "PASSIVE_302 Lv3"], new[] { rows[0], rows[2] }.Select(r => r.NameText!.text));
        // The pattern gives null for an icon that is disabled or has no sprite, so such a row
        // fails the comparison and doesn't throw.
        Assert.Equal(["p301", "p302"], new[] { rows[0], rows[2] }.Select(r => r.PassiveIcon!.Icon is { Enabled: true, Sprite.Name: var name } ? name : null));
    }

    [Fact]
    public void A_unit_without_a_special_card_hides_its_block_and_one_not_genesis_its_mark()
    {
        // Card id 0 stands for no special card, and with no passives passed the list is empty, so
        // all rows stay hidden.
        var modal = Open(new NftBoxOpenQuorinModalController(), Unit(FigureScope.IdleTwoUnit, 0));
        var view = modal.PrefabScript!;

        Assert.False(view.SpecialSkillView.Base!.ActiveSelf);
        Assert.Null(modal.SpecialCard);
        Assert.False(view.GenesisIconUI!.SceneObject.ActiveSelf);
        Assert.All(view.PassiveSkillViewList, r => Assert.False(r.Base!.ActiveSelf));
    }

    [Theory]
    [InlineData(2, 3, "WeaponImages/weaponimage_00000000")]
    [InlineData(3, FigureScope.Charm, "CharmImages/charmimage_00000000")]
    public void A_weapon_or_a_charm_shows_its_large_image_not_its_icon(int category, int id, string image)
    {
        var reward = new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = category, PrizeValue = id, PrizeNum = 1 });
        // Each branch opens its own modal type. The variable has their common base type, whose
        // PrefabScript already gives access to RewardImage.
        NftBoxOpenRewardModalController modal = category == 2 ? Open(new NftBoxOpenWeaponModalController(), reward) : Open(new NftBoxOpenCharmModalController(), reward);

        var picture = modal.PrefabScript!.RewardImage!;
        Assert.True(picture.Enabled);
        Assert.Equal(image, picture.Sprite?.Name);
    }

    /// <summary>
    /// The first value labels a failure, and a null count means that the count line is hidden. The
    /// token has an amount of 10 and still no line, so the kind of prize decides this, not the
    /// amount.
    /// </summary>
    public static TheoryData<string, ProtoPrizeRewardData, string?> OtherPrizes => new()
    {
        { "an item", new ProtoPrizeRewardData { PrizeCategory = 5, PrizeValue = 3, PrizeNum = 1234 }, "×1,234" },
        { "a token", new ProtoPrizeRewardData { PrizeCategory = 7, PrizeValue = 2, PrizeNum = 10 }, null },
        { "a profile item", new ProtoPrizeRewardData { PrizeCategory = 6, PrizeValue = 1, PrizeNum = 1, ExValue = 1 }, null },
    };

    [Theory]
    [MemberData(nameof(OtherPrizes))]
    public void Any_other_prize_shows_its_own_prize_icon_and_a_count_line_only_for_an_item(string why, ProtoPrizeRewardData prize, string? count)
    {
        var modal = Open(new NftBoxOpenItemModalController(), new PrizeRewardModel(prize));
        var view = modal.PrefabScript!;

        var icon = modal.PrizeIconController;
        Assert.True(icon?.PrefabObj is not null, why);
        Assert.Same(view.ItemIconImage, icon!.PrefabObj!.Transform.Parent);
        // The prize icon under ItemIconImage takes the place of the large image, which must stay
        // off.
        Assert.False(view.RewardImage!.Enabled, why);
        Assert.Null(view.NftBoxIcon);
        Assert.Equal(count is not null, view.NumText!.SceneObject.ActiveSelf);
        // The text is compared only where the line is shown; a hidden line may hold anything.
        if (count is not null) Assert.Equal(count, view.NumText.text);
    }

    [Fact]
    public void A_weapon_shows_the_passives_of_its_line_locked_above_its_rarity()
    {
        // Weapon 3 has rarity 3, which the check below treats as Rare. The comparison is strict,
        // so the weapon's own row is open and only the higher ones are locked.
        var modal = Open(new NftBoxOpenWeaponModalController(), new PrizeRewardModel(new ProtoPrizeRewardData { PrizeCategory = 2, PrizeValue = 3, PrizeNum = 1 }));
        var rows = modal.PrefabScript!.Passives!.Passives;

        // Locked rows remain visible: the lock lies over them and doesn't replace them.
        Assert.All(rows, row => Assert.True(row.SceneObject.ActiveSelf, $"The row of {row.Rarity} is hidden."));
        Assert.Equal(rows.Select(r => r.Rarity > Rarity.Rare), rows.Select(r => r.LockView!.ActiveSelf));
    }
}
