/*
 * Checks how a passive skill is shown, first by a single passive view and then by the two-row set
 * display of a series. Each test builds its objects by hand over a small master held by the scope,
 * calls the view, and reads label texts and the icon image back. Pictures arrive in two steps: the
 * call only records a request in the scope's icons, and the sprite appears after that request is
 * completed and the scope has settled. Assertions placed between those steps therefore see the
 * loading state.
 */
using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.Api.BattleStreaming.Shared;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using static Quorin.Client.Tests.IconViews.IconViewScope;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.IconViews;

public sealed class PassiveViewTests : IDisposable
{
    /// <summary>
    /// Charm set 3 points at two existing passives. Set 4 covers both ways a passive can be
    /// missing: id 0, and id 99, which has no row.
    /// </summary>
    private readonly IconViewScope _scope = new(
        Rows<PassiveMaster>(
            new { PassiveId = 7, NameKey = "PASSIVE_7", IconName = "passiveicon_00000007", DescriptionKey = "PASSIVE_7_DESC" },
            new { PassiveId = 8, NameKey = "PASSIVE_8", DescriptionKey = "PASSIVE_8_DESC" }),
        Rows<CharmSetMaster>(
            new { CharmSetId = 3, TwoSetPassiveId = 7, ThreeSetPassiveId = 8 },
            new { CharmSetId = 4, TwoSetPassiveId = 0, ThreeSetPassiveId = 99 }));

    public PassiveViewTests() => _scope.AddPassiveTexts();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The labels start with "old" texts so that a test can tell a label left alone from one that
    /// was emptied.
    /// </summary>
    private static (UIPassiveView View, Image Image) MakeView()
    {
        var obj = new SceneObject("PassiveView", rect: true);
        var icon = obj.AddComponent<PassiveIcon>();
        var image = Image("Icon", obj.Transform);
        icon.Icon = image;
        var view = obj.AddComponent<UIPassiveView>();
        view.Icon = icon;
        view.LevelText = Text("Level", obj.Transform, "old level");
        view.PassiveName = Text("Name", obj.Transform, "old name");
        view.PassiveDescription = Text("Description", obj.Transform, "old description");
        return (view, image);
    }

    [Fact]
    public void A_passive_shows_its_picture_level_name_and_description()
    {
        var (view, image) = MakeView();
        view.SetPassive(new PassiveParameter(7, 3));
        Assert.Equal(["PassiveIcons/passiveicon_00000007"], _scope.Icons.Requested);
        Assert.Equal(("3", "Iron Will", "Holds firm."), (view.LevelText!.text, view.PassiveName!.text, view.PassiveDescription!.text));
        // The request is still open here, so the image must stay off until its picture arrives.
        Assert.False(image.Enabled);

        var picture = _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(image.Enabled);
        Assert.Same(picture, image.Sprite!.Texture);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_passive_without_a_positive_id_changes_nothing(int passiveId)
    {
        var (view, image) = MakeView();
        // Switched on beforehand, because a view that wrongly hid the icon would otherwise go
        // unnoticed.
        image.Enabled = true;
        view.SetPassive(new PassiveParameter(passiveId, 3));
        // The cast picks the overload, as a bare null does not say which SetPassive is meant.
        view.SetPassive((PassiveParameter?)null);
        Assert.Empty(_scope.Icons.Requested);
        Assert.True(image.Enabled);
        Assert.Equal(("old level", "old name", "old description"), (view.LevelText!.text, view.PassiveName!.text, view.PassiveDescription!.text));
    }

    [Fact]
    public void A_passive_without_a_master_row_hides_the_icon_and_empties_the_labels()
    {
        var (view, image) = MakeView();
        image.Enabled = true;
        // Unlike ids 0 and -1, which leave the view as it was, 99 is a positive id without a row,
        // so the old texts and the icon must go.
        view.SetPassive(new PassiveParameter(99, 1));
        Assert.Empty(_scope.Icons.Requested);
        Assert.False(image.Enabled);
        Assert.Equal(("", "", ""), (view.LevelText!.text, view.PassiveName!.text, view.PassiveDescription!.text));
    }

    [Fact]
    public void A_caller_s_loader_carries_the_picture_and_disposing_it_drops_the_picture()
    {
        var (view, image) = MakeView();
        using var shared = new AssetLoader();
        view.SetPassive(MasterDataManager.GetPassiveMaster(7), 1, shared);
        // The loader is disposed while its request is still open, so the completion that follows
        // must not bring the image up.
        shared.Dispose();
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.False(image.Enabled);
    }

    [Fact]
    public void A_series_shows_its_set_passives_and_a_missing_passive_or_series_empties_its_row()
    {
        var component = new SceneObject("Series", rect: true).AddComponent<UISeriesPassiveComponents>();
        component.Passive2Set = new() { Name = Text("Name2"), Comment = Text("Comment2") };
        component.Passive3Set = new() { Name = Text("Name3"), Comment = Text("Comment3") };
        var controller = new UISeriesPassiveController(component);
        controller.Init();

        controller.UpdateView(3);
        Assert.Equal(("Iron Will", "Holds firm."), (component.Passive2Set.Name!.text, component.Passive2Set.Comment!.text));
        Assert.Equal(("Quick Step", "Moves first."), (component.Passive3Set.Name!.text, component.Passive3Set.Comment!.text));

        // Both rows still hold the texts of set 3, so the empty strings prove that they were
        // cleared.
        controller.UpdateView(4);
        Assert.Equal(("", ""), (component.Passive2Set.Name.text, component.Passive2Set.Comment.text));
        Assert.Equal(("", ""), (component.Passive3Set.Name.text, component.Passive3Set.Comment.text));

        // Set 3 fills the rows again first. Without that they would already be empty from set 4,
        // and the unknown series 5 would prove nothing.
        controller.UpdateView(3);
        controller.UpdateView(5);
        Assert.Equal(("", ""), (component.Passive3Set.Name.text, component.Passive3Set.Comment.text));
    }
}
