/*
 * Checks how groups of filter toggles are saved, loaded, kept in step with their All toggle and
 * turned into filter parameters, and which classes a class filter offers. FilterTests works on
 * loose toggles without opening a dialog, and reaches the controller's own logic through
 * TestFilterModal. ClassFilterTests does load a dialog, because its toggles come from master rows
 * that must be in place first. The engine preferences are shared by the tests, so FilterTests
 * clears them before and after each one.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.Filter;

public sealed class FilterTests : IDisposable
{
    private const string SaveKey = "FILTER_TEST_CLASS";
    /// <summary>
    /// Field initialisers run before the constructor body, so the host exists by the time the
    /// preferences are cleared.
    /// </summary>
    private readonly HeadlessHost _host = new();

    public FilterTests() => EnginePrefs.DeleteAll();

    public void Dispose()
    {
        // The preferences are cleared while the host still exists, hence before it is disposed.
        EnginePrefs.DeleteAll();
        _host.Dispose();
    }

    private static vlToggle Toggle(string name, bool isOn = false)
    {
        var toggle = new SceneObject(name, rect: true).AddComponent<vlToggle>();
        toggle.IsOn = isOn;
        return toggle;
    }

    /// <summary>
    /// The order of the options is the order in which States and the saved text list them. All
    /// starts off even with no option on, as nothing links it to the options until the group is
    /// registered or set up.
    /// </summary>
    private static FilterToggles Group(params string[] options)
    {
        var group = new FilterToggles { AllToggle = Toggle("All") };
        foreach (var option in options) group.Toggles.Add(option, Toggle(option));
        return group;
    }

    private static bool[] States(FilterToggles group) => [.. group.Toggles.Values.Select(t => t.IsOn)];

    [Fact]
    public void Saved_states_round_trip_through_the_engine_preferences()
    {
        var group = Group("A", "B", "C");
        group.SetSaveKey(SaveKey);
        group.Toggles["B"].IsOn = true;
        group.Save();
        Assert.Equal("""{"target":[{"Key":"A","IsOn":false},{"Key":"B","IsOn":true},{"Key":"C","IsOn":false}]}""", EnginePrefs.GetString(SaveKey));

        EnginePrefs.Reload();
        var restored = Group("A", "B", "C");
        // A is switched on first to show that Load also turns toggles off, not only on.
        restored.Toggles["A"].IsOn = true;
        restored.SetSaveKey(SaveKey);
        restored.Load();
        Assert.Equal([false, true, false], States(restored));
        // The saved states can be read by key alone, without a group of toggles.
        Assert.Equal([new("A", false), new("B", true), new("C", false)], FilterToggles.CreateLoadInfo(SaveKey));

        var parameter = new FilterParameter();
        parameter.AddFilterForToggles("class", SaveKey);
        Assert.True(parameter.IsOnFilter("class", "B"));
        Assert.False(parameter.IsOnFilter("class", "A"));
        Assert.False(parameter.IsAll("class"));
    }

    /// <summary>
    /// A starts on and B off. With nothing stored, or with text that cannot be parsed, the toggles
    /// stay as they were. Text that parses decides each toggle: an option it does not name goes
    /// off, as A does in the third case, and a name without a toggle, such as Z, is passed over.
    /// </summary>
    [Theory]
    [InlineData(null, new[] { true, false })]
    [InlineData("{}", new[] { false, false })]
    [InlineData("""{"target":[{"Key":"B","IsOn":true},{"Key":"Z","IsOn":true}]}""", new[] { false, true })]
    [InlineData("not json", new[] { true, false })]
    public void Loading_sets_each_toggle_from_what_is_stored(string? stored, bool[] expected)
    {
        // A null case leaves the key absent, since the constructor has cleared the preferences.
        if (stored != null) EnginePrefs.SetString(SaveKey, stored);
        var group = Group("A", "B");
        group.Toggles["A"].IsOn = true;
        group.SetSaveKey(SaveKey);
        group.Load();
        Assert.Equal(expected, States(group));
    }

    [Fact]
    public void An_empty_save_key_stores_nothing()
    {
        // SetSaveKey is not called on this group, and Save has to cope with that without writing
        // an entry.
        Group("A").Save();
        Assert.False(EnginePrefs.HasKey(""));
    }

    [Fact]
    public void IsAll_and_IsOnFilter_read_the_groups()
    {
        var parameter = new FilterParameter();
        // A group the parameter does not know counts as all, just as one with no option on does.
        Assert.True(parameter.IsAll("class"));
        parameter.AddFilterForToggles("class", new Dictionary<string, bool> { ["Samurai"] = false, ["Ninja"] = false });
        // The first set given for a group name stays in force: this call would turn Samurai on,
        // yet IsAll still holds below.
        parameter.AddFilterForToggles("class", new Dictionary<string, bool> { ["Samurai"] = true });
        Assert.True(parameter.IsAll("class"));
        // For an unknown group IsOnFilter is false although IsAll is true, so callers have to ask
        // IsAll as well.
        Assert.False(parameter.IsOnFilter("rarity", "Rare"));
    }

    [Fact]
    public void The_all_toggle_is_on_exactly_when_no_option_is()
    {
        var group = Group("A", "B");
        // Set before registering, so the group starts in a consistent state: no option on, All on.
        group.AllToggle!.IsOn = true;
        TestFilterModal.Register(group);

        group.Toggles["A"].IsOn = true;
        Assert.False(group.AllToggle.IsOn);
        Assert.True(group.AllToggle.Interactable);

        group.Toggles["B"].IsOn = true;
        // B is still on, so All must stay off until the last option goes off too.
        group.Toggles["A"].IsOn = false;
        Assert.False(group.AllToggle.IsOn);
        group.Toggles["B"].IsOn = false;
        Assert.True(group.AllToggle.IsOn);
        // While All is on it takes no input, so a player leaves it by choosing an option and not
        // by switching it off.
        Assert.False(group.AllToggle.Interactable);

        // Code can still switch All off while it is not interactable. With both options on,
        // switching it on again has to clear them.
        group.AllToggle.IsOn = false;
        group.Toggles["A"].IsOn = true;
        group.Toggles["B"].IsOn = true;
        group.AllToggle.IsOn = true;
        Assert.Equal([false, false], States(group));
    }

    [Fact]
    public void The_filter_in_force_is_shown_when_the_dialog_opens()
    {
        var group = Group("Samurai", "Ninja");
        var parameter = new FilterParameter();
        parameter.AddFilterForToggles("class", new Dictionary<string, bool> { ["Samurai"] = true, ["Ninja"] = false });
        TestFilterModal.SetupFilterState("class", parameter, group);
        Assert.Equal([true, false], States(group));
        Assert.False(group.AllToggle!.IsOn);
        Assert.True(group.AllToggle.Interactable);

        // The filter has no such group, so Samurai, left on by the first set-up, goes off and All
        // takes over.
        TestFilterModal.SetupFilterState("rarity", parameter, group);
        Assert.Equal([false, false], States(group));
        Assert.True(group.AllToggle.IsOn);
        Assert.False(group.AllToggle.Interactable);
    }

    private sealed class TestFilterModal : FilterModalControllerBase<FilterModalBase, FilterParameter>
    {
        public override string Name => "Test/Filter";

        /// <summary>
        /// The controller is never opened; registering only needs the toggles, which keep the
        /// listeners it adds.
        /// </summary>
        public static void Register(FilterToggles toggles) => new TestFilterModal().RegisterFilterToggle(toggles);

        protected override FilterParameter CreateFilterParameter() => new();

        protected override void Initialize()
        {
        }
    }
}

public sealed class ClassFilterTests : IDisposable
{
    private const string ClassFilterTemplate = "Test/ClassFilter";
    /// <summary>
    /// Made before the constructor body opens the master rows; its host also steps the frame that
    /// the test waits for.
    /// </summary>
    private readonly MasterData.MasterStoreScope _masters = new();

    public ClassFilterTests()
    {
        // Class 2 is the one marked as not displayed, so only 1 and 5 may get a toggle.
        MasterData.MasterStoreScope.Open(("unit_class_m", MasterData.MasterRows.Body(
            MasterData.MasterRows.Row<Velloran.Quorin.MasterData.UnitClassMaster>(1, ("UnitClassId", 1), ("IsDisplay", 1)),
            MasterData.MasterRows.Row<Velloran.Quorin.MasterData.UnitClassMaster>(2, ("UnitClassId", 2), ("IsDisplay", 0)),
            MasterData.MasterRows.Row<Velloran.Quorin.MasterData.UnitClassMaster>(5, ("UnitClassId", 5), ("IsDisplay", 1)))));
    }

    public void Dispose() => _masters.Dispose();

    [Template(ClassFilterTemplate)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched("ClassFilter", null);
        var parent = UILayout.Stretched("ClassTogglesParent", root);
        UILayout.Stretched("Placeholder", parent);
        root.AddComponent<ClassFilterModalBase>();
        return root;
    }

    [Fact]
    public void Class_toggles_are_made_for_displayed_classes_only_under_an_all_toggle()
    {
        var modal = new ClassModal();
        modal.Load(new SceneObject("Screen", rect: true).Transform);
        _masters.Host.Step();
        var view = modal.PrefabScript!;
        // Classes 1 and 5 appear under these names, which are also the keys a filter would use.
        // All is kept apart from the options.
        Assert.Equal(["Samurai", "Ninja"], view.ClassToggles.Toggles.Keys);
        Assert.NotNull(view.ClassToggles.AllToggle);
        var captions = view.ClassTogglesParent!.SceneObject.GetComponentsInChildren<vlText>().Select(t => t.text);
        // The All toggle comes first under the parent, followed by the classes.
        Assert.Equal(["COMMON_BUTTON_ALL", "SAMURAI", "NINJA"], captions);
    }

    private sealed class ClassModal : ClassFilterModalControllerBase<ClassFilterModalBase, FilterParameter>
    {
        public override string Name => ClassFilterTemplate;

        protected override FilterParameter CreateFilterParameter() => new();

        protected override void Initialize() => RegisterToggles();
    }
}
