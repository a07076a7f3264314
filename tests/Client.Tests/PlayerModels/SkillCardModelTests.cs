using Quorin.Client.Tests.MasterData;
using Quorin.Client.Tests.UISystem.Icons;
using Velloran.Quorin;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.Main.Shared;
using Velloran.Quorin.Logic;
using Velloran.Quorin.MasterData;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.PlayerModels;

/// <summary>
/// Card 40 (Rare) has a variation of each kind, the plain one with an effect that grows with the
/// card level; card 42 (UnCommon) levels through growth group 2; card 44 is an awake card; unit 1
/// shows card 41 in place of 40.
/// </summary>
public sealed class SkillCardModelTests : IDisposable
{
    private readonly MasterFixture _master = new(
        Rows<SkillCardMaster>(
            new { SkillCardId = 40, Rarity = 3, CardKind = eCardKind.Attack },
            new { SkillCardId = 41, Rarity = 4 },
            new { SkillCardId = 42, Rarity = 2 },
            new { SkillCardId = 43, Rarity = 1 },
            new { SkillCardId = 44, Rarity = 5, AwakeCard = 1 },
            new { SkillCardId = 45, Rarity = 6 }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 400, BindSkillCardId = 40, NameKey = "NAME_40", DescriptionKey = "DESC_400", CardIconId = 1000, Cost = 2 },
            new { SkillCardVariationId = 401, BindSkillCardId = 40, VariationType = SkillCardVariation.FromWeapon, CardIconId = 1001,
                DescriptionKey = "DESC_401" },
            new { SkillCardVariationId = 402, BindSkillCardId = 40, VariationType = SkillCardVariation.FromQuorin, CardIconId = 1002 },
            new { SkillCardVariationId = 403, BindSkillCardId = 40, VariationType = SkillCardVariation.FromBoth, CardIconId = 1003 },
            new { SkillCardVariationId = 440, BindSkillCardId = 44, AwakeMode = 1, CardIconId = 4401 },
            new { SkillCardVariationId = 441, BindSkillCardId = 44, AwakeMode = 0, CardIconId = 4400 }),
        Rows<SkillCardEffMaster>(
            new { SkillCardEffId = 1, BindSkillCardId = 400, EffectOrder = 2, EffectValue = 30, SkillCardGrowthGroupId = 1, AdditionalValueCardLv = 5 },
            new { SkillCardEffId = 2, BindSkillCardId = 400, EffectOrder = 1, EffectValue = 7 }),
        Rows<SkillCardGrowthMaster>(
            new { SkillCardGrowthId = 1, GroupId = 1, Level = 1, CardLvTableId = 0 },
            new { SkillCardGrowthId = 2, GroupId = 1, Level = 3, CardLvTableId = 2 },
            new { SkillCardGrowthId = 11, GroupId = 2, Level = 1, Num = 0 },
            new { SkillCardGrowthId = 12, GroupId = 2, Level = 2, Num = 1 },
            new { SkillCardGrowthId = 13, GroupId = 2, Level = 3, Num = 2 },
            new { SkillCardGrowthId = 14, GroupId = 2, Level = 4, Num = 5 },
            new { SkillCardGrowthId = 61, GroupId = 6, Level = 1, Num = 0, Gold = 1 },
            new { SkillCardGrowthId = 62, GroupId = 6, Level = 2, Num = 0, Gold = 0 },
            new { SkillCardGrowthId = 63, GroupId = 6, Level = 3, Num = 3 }),
        Rows<UnitMaster>(new { UnitId = 1, UnitSkillCardVisualOverrideId = 5 }, new { UnitId = 2 }),
        Rows<UnitSkillOverrideMaster>(new { UnitSkillOverrideId = 1, GroupId = 5, SrcSkillCardId = 40, DstSkillCardId = 41 }));

    public SkillCardModelTests()
    {
        _master.Messages["NAME_40"] = "Slash";
        _master.Messages["DESC_400"] = "Deal {2} damage";
        _master.Messages["DESC_401"] = "Deal {2} damage twice";
    }

    private static SkillCardModel Card(int id, int level) => new(MasterDataManager.GetSkillCardMaster(id)!, level);

    [Fact]
    public void A_card_made_from_its_master_row_shows_its_plain_variation()
    {
        var card = Card(40, 1);
        Assert.Equal((40, 1, 0L, 0), (card.SkillCardId, card.Level, card.UserSkillCardId, card.Num));
        Assert.Equal(("Slash", 2, "2", 400), (card.Name, card.Cost, card.CostText, card.SkillCardVariationId));
        Assert.Equal([2, 1], card.SkillCardEffMasters.Select(e => e.SkillCardEffId));
        Assert.Equal(Rarity.Rare, card.Rarity);
        Assert.Equal("CARD_KIND_NAME_1", card.CardKindName);
    }

    [Theory]
    [InlineData(1, 0, "Deal 30 damage")]
    [InlineData(3, 0, "Deal 40 damage")]
    [InlineData(1, 3, "Deal 40 damage")]
    [InlineData(3, 1, "Deal 30 damage")]
    public void The_description_is_at_the_card_level_unless_an_extra_level_overrides_it(int level, int exValue, string text)
    {
        var card = Card(40, level);
        card.ExValue = exValue;
        Assert.Equal(text, card.Description);
    }

    [Fact]
    public void Another_variation_is_described_at_the_card_s_own_level()
    {
        var card = Card(40, 3);
        Assert.Equal("Deal 40 damage", card.GetDifferLevelDescriptioin(3));
        Assert.Equal("Deal 30 damage", card.GetDifferLevelDescriptioin(1));
        Assert.Equal("Deal {2} damage twice", card.GetDescriptionForVariation(MasterDataManager.GetSkillCardVariationMaster(401)));
        Assert.Equal("", card.GetDescriptionForVariation(null));
    }

    [Theory]
    [InlineData(SkillCardVariation.None, "CardIcons/cardicon_00001000")]
    [InlineData(SkillCardVariation.FromWeapon, "CardIcons/cardicon_00001001")]
    [InlineData(SkillCardVariation.FromQuorin, "CardIcons/cardicon_00001002")]
    [InlineData(SkillCardVariation.FromBoth, "CardIcons/cardicon_00001003")]
    public void The_icon_is_that_of_the_variation_shown(SkillCardVariation variation, string address)
    {
        using var source = new FakeIconSource();
        using var loader = new AssetLoader();
        var card = Card(40, 1).GetVariationModel(new BattleMasterDataUtil.CardEnhance { Variation = variation, WeaponPassiveLv = 2 });
        Assert.Equal((variation, 2), (card.VariationType, card.WeapopPassiveLv));
        var arrived = 0;
        card.LoadSkillCardIcon(loader, _ => arrived++);
        Assert.Equal([address], source.Requested);
        source.Complete(0);
        Assert.Equal(1, arrived);
    }

    [Fact]
    public void An_awake_card_shows_the_icon_of_its_normal_form_and_a_failed_load_calls_nobody()
    {
        using var source = new FakeIconSource();
        using var loader = new AssetLoader();
        var arrived = 0;
        Card(44, 1).LoadSkillCardIcon(loader, _ => arrived++);
        Assert.Equal(["CardIcons/cardicon_00004400"], source.Requested);
        source.Complete(0, success: false);
        Assert.Equal(0, arrived);
    }

    [Theory]
    [InlineData(43, 1, 1)]
    [InlineData(42, 1, 1)]
    [InlineData(40, 1, 5)]
    [InlineData(41, 1, 7)]
    [InlineData(44, 2, 2)]
    public void Prize_displays_show_rare_and_epic_cards_at_their_default_level(int cardId, int level, int shown)
    {
        var card = Card(cardId, level);
        card.SetDefaultLevel();
        Assert.Equal(shown, card.Level);
    }

    [Theory]
    [InlineData(1, 8, false)]
    [InlineData(2, 7, false)]
    [InlineData(4, 0, true)]
    public void Levelling_to_the_top_consumes_the_copies_of_the_levels_above(int level, int copies, bool max)
    {
        var card = Card(42, level);
        Assert.Equal(copies, card.HavePossessionLimitNum);
        Assert.Equal(max, card.IsLevelMax);
        Assert.Equal(max, card.NextLevelSkillCardGrowthMaster is null);
    }

    [Fact]
    public void A_unit_shows_the_card_its_override_rule_names_and_any_other_unit_the_same_model()
    {
        var card = new SkillCardModel(new ProtoUserSkillCardData { UserSkillCardId = 9, SkillCardId = 40, Level = 3, Num = 2 });
        Assert.Same(card, card.TryOverrideSkillCardModel(null));
        Assert.Same(card, card.TryOverrideSkillCardModel(new UnitModel(2, null, 0)));
        var shown = card.TryOverrideSkillCardModel(new UnitModel(1, null, 0));
        Assert.Equal((41, 9L, 3, 2), (shown.SkillCardId, shown.UserSkillCardId, shown.Level, shown.Num));
    }

    [Fact]
    public void A_copy_shares_the_record_but_not_the_shown_variation()
    {
        var card = Card(40, 1).GetVariationModel(new BattleMasterDataUtil.CardEnhance { Variation = SkillCardVariation.FromBoth });
        card.ExValue = 4;
        var copy = SkillCardModel.ToCopy(card);
        copy.Level = 6;
        Assert.Equal(6, card.Level);
        Assert.Equal((SkillCardVariation.None, 0), (copy.VariationType, copy.ExValue));
    }

    [Fact]
    public void A_new_record_of_another_card_brings_that_card_s_row()
    {
        var card = Card(40, 1);
        Assert.Equal(Rarity.Rare, card.Rarity);
        card.UpdateData(new ProtoUserSkillCardData { SkillCardId = 42, Level = 1 });
        Assert.Equal(Rarity.UnCommon, card.Rarity);
        card.UpdateData(new ProtoUserSkillCardData { SkillCardId = 99, Level = 1 });
        Assert.Null(card.Master);
    }

    [Fact]
    public void A_card_without_a_master_row_shows_nothing()
    {
        var card = new SkillCardModel(99, 1);
        Assert.Null(card.Master);
        Assert.Null(card.VariationMaster);
        Assert.Equal(("", "", 0), (card.Name, card.Description, card.CardIconId));
    }

    [Fact]
    public void Card_and_passive_lists_are_refilled_and_passive_ids_keep_their_low_32_bits()
    {
        var cards = new SkillCardListModel();
        cards.UpdateData([new ProtoUserSkillCardData { SkillCardId = 40 }]);
        cards.UpdateData([new ProtoUserSkillCardData { SkillCardId = 42 }]);
        Assert.Equal([42], cards.List.Select(c => c.SkillCardId));
        var passives = new PassiveSkillListModel();
        passives.UpdateData([new ProtoUserNftPassiveSkillData { PassiveSkillId = (7L << 32) | 31, ParameterLv = 2 }]);
        Assert.Equal([(31, 2)], passives.List.Select(p => (p.PassiveId, p.Level)));
        passives.UpdateData(null);
        Assert.Empty(passives.List);
    }

    public void Dispose() => _master.Dispose();

    [Theory]
    [InlineData(null, 1, true)]
    [InlineData(2, 1, false)]
    [InlineData(0, 1, false)]
    [InlineData(0, 2, true)]
    [InlineData(0, 3, false)]
    [InlineData(0, 4, true)]
    public void A_reward_card_is_new_unless_held_with_copies_or_its_level_asks_copies_or_gold(int? heldCopies, int level, bool isNew)
    {
        UserDataManager.Ins.SkillCardList.UpdateData(heldCopies is { } copies
            ? [new ProtoUserSkillCardData { UserSkillCardId = 9, SkillCardId = 45, Level = 1, Num = copies }]
            : []);
        Assert.Equal(isNew, Card(45, level).IsNew);
    }
}
