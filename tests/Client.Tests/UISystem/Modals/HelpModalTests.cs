/*
 * Runs the help viewer on a small set of master rows. The constructor loads the topics and
 * entries, OpenHelp passes a target through the parameter slot and opens the modal, and the tests
 * tap its titles and read back which rows are active. The modal's ParamList and ComponentList are
 * read as parallel lists, the parameter at an index describing the row at the same index; Shown
 * relies on this to turn visible rows into labels.
 */
using Quorin.Client.Tests.MasterData;
using Velloran.Quorin;
using Velloran.Quorin.MasterData;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using static Quorin.Client.Tests.MasterData.NamedRows;

namespace Quorin.Client.Tests.UISystem.Modals;

/// <summary>
/// The help viewer over four topics (topic 30 third by its sort id, holding entry 20003 second; topics 10 and
/// 20 of one sort id): opening at a target unfolds and scrolls to it, titles fold and unfold.
/// </summary>
public sealed class HelpModalTests : ModalTest, IDisposable
{
    public HelpModalTests()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        // Entry 20003 stands before 30001 both by id and in the table, but its SortId of 2 puts it
        // second in topic 30. Only sorting by SortId gives the expected order.
        MasterStoreScope.Open(
            MasterFixture.Body(Rows<HelpMaster>(
                new { HelpId = 10, TitleKey = "T10", SortId = 1 },
                new { HelpId = 20, TitleKey = "T20", SortId = 1 },
                new { HelpId = 30, TitleKey = "T30", SortId = 2 },
                new { HelpId = 40, TitleKey = "T40", SortId = 3 })),
            MasterFixture.Body(Rows<HelpDetailMaster>(
                new { HelpDetailId = 10001, HelpId = 10, SubTitleKey = "S10001", TextKey = "X10001", SortId = 1 },
                new { HelpDetailId = 20001, HelpId = 20, SubTitleKey = "S20001", TextKey = "X20001", SortId = 1 },
                new { HelpDetailId = 20003, HelpId = 30, SubTitleKey = "S20003", TextKey = "X20003", SortId = 2 },
                new { HelpDetailId = 30001, HelpId = 30, SubTitleKey = "S30001", TextKey = "X30001", SortId = 1 },
                new { HelpDetailId = 40001, HelpId = 40, SubTitleKey = "S40001", TextKey = "X40001", SortId = 1 })));
    }

    /// <summary>
    /// Implemented explicitly, so it runs when the test is disposed through the interface. The
    /// plain Dispose() inside is the base's, as an explicit implementation cannot be called by its
    /// simple name; it does not call itself.
    /// </summary>
    void IDisposable.Dispose()
    {
        MasterMemoryManager.Reset();
        MasterDataManager.Reset();
        Dispose();
    }

    /// <summary>
    /// For a topic, y is its place times 100, less 80: topic 30 is third and gives 220, topic 10 is
    /// first and gives 20. The first row names an entry and no topic.
    /// </summary>
    [Theory]
    [InlineData(0, 20003, 380f)]
    [InlineData(30, 0, 3 * 100f - 80f)]
    [InlineData(10, 0, 100f - 80f)]
    public void ATargetUnfoldsAndTheListScrollsToIt(int topic, int entry, float y)
    {
        var modal = OpenHelp(topic, entry);
        // The few rows here are shorter than the view, whose spring would pull the list back at once.
        modal.PrefabScript!.ScrollView!.MovementType = Quorin.Engine.UI.MovementType.Unrestricted;
        Host.StepFrames(6);

        Assert.Equal(y, modal.PrefabScript!.ScrollViewContents!.AnchoredPosition.Y);
        // With topic 0 the modal has to find the topic from the entry: 20003 belongs to topic 30,
        // which must be unfolded for the entry to be seen.
        Assert.Contains(topic == 0 ? 30 : topic, modal.OpenSubTitleList);
        // The target's explanation is the only one unfolded; the other entry of topic 30 stays
        // folded.
        if (entry > 0) Assert.Equal([entry], modal.OpenExplainList);
    }

    [Fact]
    public void EqualSortIdsKeepTheTableOrderAndEachTopicIsFollowedByItsEntries()
    {
        var modal = OpenHelp(0, 0);

        // An entry makes two rows, its subtitle and its explanation, both labelled with the same
        // title, hence the pairs. T10 and T20 share SortId 1 and stay as the table has them.
        Assert.Equal(["T10", "S10001", "S10001", "T20", "S20001", "S20001", "T30", "S30001", "S30001", "S20003", "S20003", "T40", "S40001", "S40001", "spacer"],
            modal.ParamList.Select(Label));
    }

    [Fact]
    public void AfterTheFirstFrameOnlyTheTitlesAndTheSpacerShow()
    {
        // OpenHelp has already run one frame; the two here let the rows fold before they are read.
        var modal = OpenHelp(0, 0);
        Host.StepFrames(2);

        Assert.Equal(["T10", "T20", "T30", "T40", "spacer"], Shown(modal));
    }

    [Fact]
    public void ATitleTappedTwiceFoldsKeepingTheEntriesUnfoldedInside()
    {
        var modal = OpenHelp(0, 0);
        Host.StepFrames(2);
        // The controllers are looked up once and kept: folding only switches their objects off, so
        // the same ones serve for the whole test.
        var title = modal.ComponentList.OfType<HelpListItemComponentLController>().Single(t => t.GetHelpId() == 30);
        var entry = modal.ComponentList.OfType<HelpListItemComponentMController>().Single(t => t.GetHelpDetailId() == 20003);

        Tap(title.PrefabScript!.BackTitle!.SceneObject);
        Tap(entry.PrefabScript!.ButtonDropDown!.SceneObject);
        // S30001 appears once, its subtitle only, while the tapped S20003 appears twice, with its
        // explanation.
        Assert.Equal(["T10", "T20", "T30", "S30001", "S20003", "S20003", "T40", "spacer"], Shown(modal));
        // The drop-down button folds what a tap on the title's background unfolded; both act on
        // the same state.
        Tap(title.PrefabScript!.ButtonDropDown!.SceneObject);
        Assert.Equal(["T10", "T20", "T30", "T40", "spacer"], Shown(modal));
        Tap(title.PrefabScript!.BackTitle!.SceneObject);

        // The explanation of 20003 is back without a second tap on the entry, because folding the
        // topic left the entry's own state alone.
        Assert.Equal(["T10", "T20", "T30", "S30001", "S20003", "S20003", "T40", "spacer"], Shown(modal));
        Assert.True(entry.IsDropDowned);
    }

    [Fact]
    public void TheBlockerUnderTheHelpLivesUntilTheHelpClosesWithIt()
    {
        var modal = OpenHelp(0, 0);
        Host.StepFrames(2);
        Assert.Single(Blockers());

        Tap(modal.PrefabScript!.BtnClose!.SceneObject);
        // A single frame has to be enough for both the help and its blocker to go.
        Host.Step();

        Assert.Equal(0, VlPkg.UISystem.VlSceneManager.GetControllerCount(VlPkg.UISystem.VlSceneLayer.Modal));
        Assert.Empty(Blockers());
    }

    private static ModalBlockerView[] Blockers() =>
        [.. VlPkg.UISystem.VlSceneManager.CurrentCanvas!.ModalParent!.SceneObject.GetComponentsInChildren<ModalBlockerView>().Where(b => b != null)];

    /// <summary>
    /// Subtitle and explanation give the same text on purpose, so an unfolded entry reads as a
    /// pair. Any other parameter type counts as the spacer.
    /// </summary>
    private static string Label(HelpModalController.Parameter param) => param switch
    {
        HelpListItemComponentLController.Parameter title => title.Title,
        HelpListItemComponentMController.Parameter sub => sub.Title,
        HelpListItemComponentSController.Parameter explain => explain.Title,
        _ => "spacer",
    };

    /// <summary>
    /// The index is taken before filtering, since it is the link to ParamList; after the filter the
    /// positions would no longer match. Sorting by sibling index gives the order on screen instead
    /// of the order of the list.
    /// </summary>
    private static string[] Shown(HelpModalController modal) =>
        [.. modal.ComponentList.Select((row, i) => (row, i)).Where(r => r.row is VlPkg.UISystem.IVlPrefabController c && IsActive(c)).OrderBy(r => SiblingIndex(r.row)).Select(r => Label(modal.ParamList[r.i]))];

    /// <summary>
    /// A row whose object has not been built counts as not shown instead of throwing.
    /// </summary>
    private static bool IsActive(object row) => row switch
    {
        HelpListItemComponentLController c => c.PrefabObj?.ActiveSelf == true,
        HelpListItemComponentMController c => c.PrefabObj?.ActiveSelf == true,
        HelpListItemComponentSController c => c.PrefabObj?.ActiveSelf == true,
        HelpListItemComponentForSpacingController c => c.PrefabObj?.ActiveSelf == true,
        _ => false,
    };

    /// <summary>
    /// Shown calls this only for rows that passed IsActive, so the object is there and the -1 is
    /// not reached.
    /// </summary>
    private static int SiblingIndex(object row) => row switch
    {
        HelpListItemComponentLController c => c.PrefabObj!.Transform.GetSiblingIndex(),
        HelpListItemComponentMController c => c.PrefabObj!.Transform.GetSiblingIndex(),
        HelpListItemComponentSController c => c.PrefabObj!.Transform.GetSiblingIndex(),
        HelpListItemComponentForSpacingController c => c.PrefabObj!.Transform.GetSiblingIndex(),
        _ => -1,
    };

    /// <summary>
    /// Zero means no target, for the topic as for the entry. The slot is filled before the modal
    /// opens, and one frame is run; a test needing the rows settled steps further itself.
    /// </summary>
    private HelpModalController OpenHelp(int topic, int entry)
    {
        VlDataManager.SetData(HelpModalController.Key.Init, new HelpModalController.Parameter { TargetHelpId = topic, TargetHelpDetailId = entry });
        var modal = new HelpModalController();
        VlPkg.UISystem.VlSceneManager.OpenModal(modal, null);
        Host.Step();
        return modal;
    }
}
