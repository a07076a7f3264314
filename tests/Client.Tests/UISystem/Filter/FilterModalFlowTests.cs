/*
 * Drives a filter dialog from opening to closing: with or without an initial filter, through
 * toggle changes, and out by its OK or cancel button. Open puts the parameter into VlDataManager
 * before it opens the modal. FlowModal.Initialize takes it out again, fills Toggles from the view
 * that Build made, wires the buttons, and only then registers and loads the group. OK saves the
 * group before the base class asks for the result, because CreateFilterParameter rebuilds the
 * filter from the saved text; the callback then adds it to Results.
 */
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Engine;
using Quorin.UI;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Filter;

/// <summary>A filter dialog wired as the list screens wire theirs: one saved group of options A, B and C.</summary>
public sealed class FilterModalFlowTests : ScreenTest
{
    private const string Template = "Test/FilterModal";
    private const string Group = "option";
    private const string SaveKey = "FILTER_FLOW_OPTION";

    /// <summary>
    /// The dialog loads SaveKey while it opens, so a choice saved by another test would change the
    /// toggles each test starts from.
    /// </summary>
    public FilterModalFlowTests() => EnginePrefs.DeleteAll();

    [Template(Template)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("FilterModal", null);
        foreach (var name in new[] { "CancelButton", "OkButton", "ResetButton" }) UILayout.Stretched(name, root).AddComponent<vlButton>();
        // Initialize finds the toggles by these names through FlowView.Toggle, so both lists must
        // agree.
        foreach (var name in new[] { "All", "A", "B", "C" }) UILayout.Stretched(name, root).AddComponent<vlToggle>();
        root.AddComponent<FlowView>();
        return root;
    }

    private List<FilterParameter> Results { get; } = [];

    private FlowModal Open(FilterParameter? initFilter)
    {
        VlDataManager.SetData(FlowModal.Key.Init, new FlowModal.Parameter { InitFilter = initFilter, ResultCallback = Results.Add });
        var modal = new FlowModal();
        VlSceneManager.OpenModal(modal, null);
        return modal;
    }

    [Fact]
    public void Ok_saves_the_choice_and_hands_it_to_the_list_then_closes()
    {
        var initial = new FilterParameter();
        initial.AddFilterForToggles(Group, new Dictionary<string, bool> { ["B"] = true });
        var modal = Open(initial);
        var toggles = modal.Toggles;
        // The initial filter names only B, and nothing is saved yet for Load to apply over it, so
        // A and C stay off.
        Assert.Equal([false, true, false], toggles.Toggles.Values.Select(t => t.IsOn));
        Assert.False(toggles.AllToggle!.IsOn);

        toggles.Toggles["A"].IsOn = true;
        modal.PrefabScript!.DecisionButton!.Clicked.Invoke();
        Host.Step();

        var result = Assert.Single(Results);
        Assert.True(result.IsOnFilter(Group, "A"));
        Assert.True(result.IsOnFilter(Group, "B"));
        Assert.False(result.IsOnFilter(Group, "C"));
        // Options that are off are written too, and B from the initial filter is saved beside the
        // newly chosen A.
        Assert.Equal("""{"target":[{"Key":"A","IsOn":true},{"Key":"B","IsOn":true},{"Key":"C","IsOn":false}]}""", EnginePrefs.GetString(SaveKey));
        Assert.Null(modal.PrefabObj);
    }

    [Fact]
    public void Cancel_resets_and_closes_without_a_result_and_the_reset_button_turns_the_group_to_all()
    {
        var modal = Open(null);
        var toggles = modal.Toggles;
        toggles.Toggles["C"].IsOn = true;
        modal.PrefabScript!.ResetButton!.Clicked.Invoke();
        // The button's handler only switches All on; the listeners added by RegisterFilterToggle
        // clear C and lock All.
        Assert.True(toggles.AllToggle!.IsOn);
        Assert.False(toggles.AllToggle.Interactable);
        Assert.Equal([false, false, false], toggles.Toggles.Values.Select(t => t.IsOn));

        modal.PrefabScript.CloseButton!.Clicked.Invoke();
        Host.Step();
        // The reset button does not pass through ResetFilter, so this one call comes from the
        // cancel.
        Assert.Equal(1, modal.Resets);
        Assert.Empty(Results);
        Assert.Null(modal.PrefabObj);
    }

    [Fact]
    public void A_listener_the_dialog_put_on_a_toggle_stays_beside_the_group_s_own()
    {
        var modal = Open(null);
        modal.Toggles.Toggles["B"].IsOn = true;
        // A single entry also shows that opening the dialog did not fire the listener.
        Assert.Equal(["B on"], modal.Seen);
        Assert.False(modal.Toggles.AllToggle!.IsOn);
    }

    public sealed class FlowView : FilterModalBase
    {
        public vlToggle Toggle(string name) => GetComponentsInChildren<vlToggle>(includeInactive: true).First(t => t.SceneObject.Name == name);
    }

    private sealed class FlowModal : FilterModalControllerBase<FlowView, FilterParameter>
    {
        public enum Key
        {
            Init = 0,
        }

        public FilterToggles Toggles { get; } = new();

        public int Resets { get; private set; }

        public List<string> Seen { get; } = [];

        public override string Name => Template;

        protected override void Initialize()
        {
            // Taking the parameter out of the store keeps a later dialog from picking it up;
            // without one the result is null.
            _param = VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true);
            var view = PrefabScript!;
            Toggles.AllToggle = view.Toggle("All");
            foreach (var name in new[] { "A", "B", "C" }) Toggles.Toggles.Add(name, view.Toggle(name));
            // Added before RegisterFilterToggle, so the test would notice if registering replaced
            // the listeners already there.
            UIUtil.AddValueChangedListenerForvlToggle(Toggles.Toggles["B"], on => Seen.Add(on ? "B on" : "B off"));
            SetupFilterState(Group, _param?.InitFilter, Toggles);
            UIUtil.AddClickListenerForvlButton(view.DecisionButton, Ok);
            UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
            UIUtil.AddClickListenerForvlButton(view.ResetButton, () => Toggles.AllToggle!.IsOn = true);
            RegisterFilterToggle(Toggles);
            Toggles.SetSaveKey(SaveKey);
            // Load needs the key set above, and as it runs last, saved states win over the initial
            // filter.
            Toggles.Load();
        }

        public override void Ok()
        {
            // Must come before base.Ok, or the result would be read from the states of the
            // previous save.
            Toggles.Save();
            base.Ok();
        }

        public override void ResetFilter() => Resets++;

        protected override FilterParameter CreateFilterParameter()
        {
            var parameter = new FilterParameter();
            parameter.AddFilterForToggles(Group, SaveKey);
            return parameter;
        }
    }
}
