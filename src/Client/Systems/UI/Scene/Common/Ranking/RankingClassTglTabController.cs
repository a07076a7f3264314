/*
 * Drives one class tab. The creator stores a Parameter under Key.Init before the tab is
 * initialized; Initialize takes it, listens to the toggle and puts the class on both emblems. From
 * then on, turning the toggle on calls OnSelectedClassTab with that class, while the owner can set
 * the group and the state from outside.
 */
using VlPkg.DataManager;
using static Velloran.Quorin.Logic.BattleLogicDefine;

namespace Velloran.Quorin.UISystem;

/// <summary>A unit class's tab: turning on selects the class's board.</summary>
public sealed class RankingClassTglTabController : ComponentPrefabController<RankingClassTglTab>
{
    private Parameter? _param;

    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitClass UnitClass { get; init; }

        public Action<UnitClass>? OnSelectedClassTab { get; init; }
    }

    public override string Name => RankingClassTglTab.TemplateName;

    public UnitClass UnitClass => _param?.UnitClass ?? UnitClass.None;

    public vlToggle? Toggle => PrefabScript?._toggle;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    private void LoadData()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        // The key is shared by all tabs, so the entry is removed once read; otherwise a tab
        // created without its own parameter would pick up this one's.
        VlDataManager.RemoveData(Key.Init);
    }

    /// <summary>Turning the tab on selects its class; turning it off does nothing.</summary>
    private void RegisterButtons() => PrefabScript?._toggle?.AddListener(on =>
    {
        if (on) _param?.OnSelectedClassTab?.Invoke(UnitClass);
    });

    private void UpdateView()
    {
        // Both emblems get the same class because the toggle only swaps which one is seen.
        PrefabScript?._onClassIcon?.SetClassIcon(UnitClass, false, false, false);
        PrefabScript?._offClassIcon?.SetClassIcon(UnitClass, false, false, false);
    }

    protected override void ShowView()
    {
    }

    protected override void OnDestroy()
    {
    }

    public void SetToggleGroup(global::Quorin.Engine.UI.ToggleGroup? group)
    {
        if (Toggle is { } toggle) toggle.Group = group;
    }

    /// <summary>
    /// Changing IsOn can run the listener and so select the board; SetToggleSwitchWithoutNotify is
    /// for changing only the look.
    /// </summary>
    public void SetToggleSwitch(bool on)
    {
        if (Toggle is { } toggle) toggle.IsOn = on;
    }

    public void SetToggleSwitchWithoutNotify(bool on) => Toggle?.SetIsOnWithoutNotify(on);
}
