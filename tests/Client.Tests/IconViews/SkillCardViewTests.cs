/*
 * Checks the card view and the icon view beneath it: picture, cost, level text, level material,
 * name and description. UISkillCardView.SetCard is tested once from the top, and the remaining
 * tests call SkillCardIconViewController.UpdateView directly on a view made by MakeIconView.
 * Texts, costs and materials are set during the call, while pictures wait for the scope's icons.
 * Tests that leave a request open end with CompleteAll, so that no load is pending when the scope
 * is disposed.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.IconViews.IconViewScope;
using static Quorin.Client.Tests.MasterData.NamedRows;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Quorin.Client.Tests.IconViews;

public sealed class SkillCardViewTests : IDisposable
{
    /// <summary>
    /// One shared instance, because the tests compare materials by reference.
    /// </summary>
    private static readonly Material RareLevel = new(Shader.UIDefault, "rareLevel");

    /// <summary>
    /// Card 20 has rarity 3, and the growth rows of group 3 end at level 3, which makes 3 its
    /// highest level. Card 21 has rarity 100 and so takes the special card path.
    /// </summary>
    private readonly IconViewScope _scope = new(
        Rows<SkillCardMaster>(
            new { SkillCardId = 20, Rarity = 3, CardKind = eCardKind.Attack },
            new { SkillCardId = 21, Rarity = 100, CardKind = eCardKind.Attack }),
        Rows<SkillCardVariationMaster>(
            new { SkillCardVariationId = 200, BindSkillCardId = 20, CardIconId = 2000, Cost = 4, NameKey = "CARD_20", DescriptionKey = "CARD_20_DESC" },
            new { SkillCardVariationId = 210, BindSkillCardId = 21, CardIconId = 2100, Cost = 2 }),
        Rows<SkillCardGrowthMaster>(
            new { SkillCardGrowthId = 1, GroupId = 3, Level = 1 },
            new { SkillCardGrowthId = 2, GroupId = 3, Level = 2 },
            new { SkillCardGrowthId = 3, GroupId = 3, Level = 3 }));

    /// <summary>
    /// The keys match the NameKey and DescriptionKey of card 20's variation, whose texts the first
    /// test reads.
    /// </summary>
    public SkillCardViewTests()
    {
        _scope.Messages["CARD_20"] = "Flame Slash";
        _scope.Messages["CARD_20_DESC"] = "Cuts through.";
    }

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// Builds the icon, the level group and both cost groups under one object. Both cost groups are
    /// always present, so a test can check that one is shown and the other hidden.
    /// </summary>
    private static SkillCardIconViewComponent MakeIconView(Transform? parent = null)
    {
        var obj = new SceneObject("SkillCardIconView", rect: true);
        obj.Transform.SetParent(parent);
        var view = obj.AddComponent<SkillCardIconViewComponent>();
        view.SkillIcon = SkillCardIcons.Make(SkillCardIcons.Setting(), obj.Transform);
        view.LevelView.Root = new SceneObject("Level", rect: true);
        view.LevelView.Root.Transform.SetParent(obj.Transform);
        view.LevelView.Base = Text("Base", view.LevelView.Root.Transform);
        view.LevelView.LvNumberText = Text("Number", view.LevelView.Root.Transform);
        // Read by rarity minus one: rarity 3 lands on index 2, the only slot that holds a
        // material.
        view.LevelFontMaterials = [null, null, RareLevel];
        view.ManaCostView = Cost("Mana", obj.Transform);
        view.SpecialCostView = Cost("Special", obj.Transform);
        return view;
    }

    /// <summary>
    /// The text sits below the root, so switching the root off hides the whole cost.
    /// </summary>
    private static SkillCardIconViewComponent.CostViewParts Cost(string name, Transform parent)
    {
        var root = new SceneObject(name, rect: true);
        root.Transform.SetParent(parent);
        return new() { Root = root, CostText = Text(name + "Text", root.Transform) };
    }

    [Fact]
    public void The_card_view_draws_icon_cost_level_name_and_description()
    {
        var obj = new SceneObject("CardView", rect: true);
        var view = obj.AddComponent<UISkillCardView>();
        view.Icon = MakeIconView(obj.Transform);
        view.LevelText = Text("LevelText", obj.Transform);
        view.CardName = Text("CardName", obj.Transform);
        view.CardDescription = Text("CardDescription", obj.Transform);
        view.DispCardLevelShadow = true;
        // An odd scale set beforehand, so the check for a scale of one shows that SetCard resets
        // it.
        view.Icon.Transform.LocalScale = new(2f, 2f, 2f);

        view.SetCard(MasterDataManager.GetSkillCardMaster(20)!, 2);
        var icon = view.Icon;
        Assert.Equal(System.Numerics.Vector3.One, icon.Transform.LocalScale);
        Assert.Equal(["CardIcons/cardicon_00002000"], _scope.Icons.Requested);
        Assert.Equal(("2", "Flame Slash", "Cuts through."), (view.LevelText.text, view.CardName.text, view.CardDescription.text));
        // CostView names whichever of the two groups is in use; an ordinary card uses mana.
        Assert.Same(icon.ManaCostView, icon.CostView);
        Assert.Equal((true, "4"), (icon.ManaCostView.Root!.ActiveSelf, icon.ManaCostView.CostText!.text));
        Assert.False(icon.SpecialCostView.Root!.ActiveSelf);
        // The icon pads its level to two digits, "02", while the card view's own label above shows
        // a plain "2".
        Assert.Equal((true, "02"), (icon.LevelView.Root!.ActiveSelf, icon.LevelView.LvNumberText!.text));
        Assert.True(icon.SkillIcon!.DispLevelShadow);
        Assert.Equal("frame2", icon.SkillIcon.FrameImage!.Sprite!.Name);
        // Level 2 is below the highest level of 3, so the rarity's material must not be used yet.
        Assert.NotSame(RareLevel, icon.LevelView.LvNumberText.Label.Material);

        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.Equal("CardIcons/cardicon_00002000", icon.SkillIcon.IconImage!.Sprite!.Name);
    }

    /// <summary>
    /// In the first row level 3 is the highest, so the material changes. In the second, the ExValue
    /// of 12 is shown in place of level 2, and the material stays because level 2 is not the
    /// highest.
    /// </summary>
    [Theory]
    [InlineData(3, 0, "03", true)]
    [InlineData(2, 12, "12", false)]
    public void A_card_at_its_highest_level_shows_the_level_in_its_rarity_s_material(int level, int exValue, string shown, bool rarityMaterial)
    {
        var view = MakeIconView();
        // Kept before the first update, as it is the only way to check later that the view puts it
        // back.
        var original = view.LevelView.LvNumberText!.Label.Material;
        SkillCardIconViewController.UpdateView(view, new SkillCardModel(20, level) { ExValue = exValue }, showLevel: true);
        Assert.Equal(shown, view.LevelView.LvNumberText.text);
        var expected = rarityMaterial ? RareLevel : original;
        Assert.Same(expected, view.LevelView.LvNumberText.Label.Material);
        Assert.Same(expected, view.LevelView.Base!.Label.Material);

        // The same view is used again at level 1: a material left from the highest level must not
        // remain, and the level group and its shadow go off.
        SkillCardIconViewController.UpdateView(view, new SkillCardModel(20, 1), showLevel: false);
        Assert.Same(original, view.LevelView.LvNumberText.Label.Material);
        Assert.False(view.LevelView.Root!.ActiveSelf);
        Assert.False(view.SkillIcon!.DispLevelShadow);
        CompleteAll();
    }

    [Fact]
    public void A_special_card_shows_its_special_cost_in_hundreds()
    {
        var view = MakeIconView();
        // The variation's cost is 2, and the special cost is shown a hundredfold, as "200".
        SkillCardIconViewController.UpdateView(view, new SkillCardModel(21, 1), showLevel: true);
        Assert.Same(view.SpecialCostView, view.CostView);
        Assert.Equal((false, true, "200"), (view.ManaCostView.Root!.ActiveSelf, view.SpecialCostView.Root!.ActiveSelf, view.SpecialCostView.CostText!.text));
        Assert.Equal("spFrame", view.SkillIcon!.FrameImage!.Sprite!.Name);
        CompleteAll();
    }

    [Fact]
    public void A_card_not_yet_drawn_shows_the_random_face_with_its_level_and_no_cost()
    {
        var view = MakeIconView();
        // Switched on first, so the check below shows that the update hides it.
        view.ManaCostView.Root!.SetActive(true);
        // Card id 0 stands for the undrawn card: there is no cost to show, but level 7 still
        // appears as "07".
        SkillCardIconViewController.UpdateView(view, new SkillCardModel(0, 7), showLevel: true);
        Assert.Equal(["CardIcons/cardicon_00000000"], _scope.Icons.Requested);
        Assert.Equal("07", view.LevelView.LvNumberText!.text);
        Assert.False(view.ManaCostView.Root.ActiveSelf);
        Assert.True(view.SkillIcon!.DispLevelShadow);
        CompleteAll();
    }

    [Fact]
    public void Without_a_card_the_view_shows_the_empty_face_and_hides_level_and_cost()
    {
        var view = MakeIconView();
        // The cast chooses the overload for a missing card. The empty face comes from the setting,
        // so nothing is requested.
        SkillCardIconViewController.UpdateView(view, (SkillCardModel?)null, showLevel: true);
        Assert.Empty(_scope.Icons.Requested);
        Assert.Equal("empty", view.SkillIcon!.IconImage!.Sprite!.Name);
        Assert.False(view.LevelView.Root!.ActiveSelf);
        Assert.False(view.ManaCostView.Root!.ActiveSelf);
        Assert.False(view.SpecialCostView.Root!.ActiveSelf);
        // A missing view must be accepted as well; the test passes here if the call does not
        // throw.
        SkillCardIconViewController.UpdateView(null, (SkillCardModel?)null, showLevel: true);
    }

    /// <summary>
    /// Completes the requests in the order they were made, then lets the scope settle so that the
    /// loads finish inside the test.
    /// </summary>
    private void CompleteAll()
    {
        // The count is read again on each pass, so a request added along the way is completed too.
        for (var i = 0; i < _scope.Icons.Requested.Count; i++) _scope.Icons.Complete(i);
        _scope.Settle();
    }
}
