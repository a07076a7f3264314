/*
 * Fills the quick level-up result sheet from two snapshots of a unit. Initialize takes the
 * parameter the opener stored under Key.Init, then SetupView makes a fresh asset loader and
 * UpdateView writes the rows and starts loading the figure. The figure arrives through a callback,
 * which may find the modal's object already gone. OnDestroy clears the stored parameter and
 * releases the loader and the figure.
 */
using Quorin;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;
using VlPkg.Util;

namespace Velloran.Quorin.UISystem;

/// <summary>The result sheet of a level-up finished at once: the unit's figure and, for life, attack, speed and earn level, the value before and the gain.</summary>
public sealed class QuorinLevelUpResultModalController : ModalPrefabController<QuorinLevelUpResultModal>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? BaseUnitModel { get; init; }

        public UnitModel? ResultUnitModel { get; init; }
    }

    private Parameter? _param;
    /// <summary>
    /// Set only by the load callback, so it is null until the figure has arrived; OnDestroy
    /// destroys it.
    /// </summary>
    private OutGameUnit? _outGameUnit;
    private AssetLoader? loader;

    public override string Name => QuorinLevelUpResultModal.TemplateName;

    public Parameter? Param => _param;

    public OutGameUnit? Figure => _outGameUnit;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, Close);
        SetupView();
    }

    public void SetupView()
    {
        // A repeated call drops the previous loader before making another.
        loader?.Dispose();
        loader = PrefabObj != null ? new AssetLoader(PrefabObj) : new AssetLoader();
        // Without a parameter the rows keep the template's texts and no figure is loaded.
        if (_param is null) return;
        UpdateView();
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view) return;
        var (before, after) = (param.BaseUnitModel, param.ResultUnitModel);
        // A missing unit counts as 0. Life going from 100 to 120 shows 100 and a gain of 20.
        SetParameterView(view.HpUpView, before?.Hp ?? 0, (after?.Hp ?? 0) - (before?.Hp ?? 0));
        SetParameterView(view.AtkUpView, before?.Attack ?? 0, (after?.Attack ?? 0) - (before?.Attack ?? 0));
        SetParameterView(view.SpdUpView, before?.Speed ?? 0, (after?.Speed ?? 0) - (before?.Speed ?? 0));
        // This row compares earn levels, not the earn itself.
        SetParameterView(view.EarnUpView, before?.EarnLevel ?? 0, (after?.EarnLevel ?? 0) - (before?.EarnLevel ?? 0));
        // The figure shows the unit after the level-up, while the rows start from the values
        // before it.
        if (after is not null && view.QuorinRoot is { } place && loader is not null)
        {
            after.LoadOutGameUnit(loader, place, figure =>
            {
                // If the modal's object is gone by now, nothing would own the figure, so it is
                // destroyed here instead of being kept.
                if (PrefabObj == null) global::Quorin.Engine.EngineObject.Destroy(figure.SceneObject);
                else _outGameUnit = figure;
            }, ignoreMaster: false, viewEffect: false);
        }
    }

    /// <summary>The value before and the gain, without a sign.</summary>
    public static void SetParameterView(QuorinLevelupModal.ParameterUpView row, int baseValue, int gain)
    {
        // The row itself is required, but its members may be null and are then skipped.
        ArgumentNullException.ThrowIfNull(row);
        row.Root?.SetActive(true);
        row.NumberText?.SetText(VlUtil.Format("{0}", baseValue));
        row.UpNumberText?.SetText(VlUtil.Format("{0}", gain));
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        loader?.Dispose();
        loader = null;
        if (_outGameUnit != null) global::Quorin.Engine.EngineObject.Destroy(_outGameUnit.SceneObject);
        _outGameUnit = null;
    }
}
