/*
 * Draws a candidate into a page that can be reused: Initialize takes the first unit from the data
 * manager, and the carousel calls Show again for later ones. Show writes the texts itself, while
 * the figure arrives through a callback. UnitModel links the two: it names the unit wanted now,
 * and the callback checks its figure against it.
 */
using Quorin.Engine;
using Velloran.Quorin.Addressable;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A carousel page showing one candidate.</summary>
public sealed class QuorinSelectDetailComponentController : ComponentPrefabController<QuorinSelectDetailComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; init; }
    }

    private AssetLoader? _loader;
    private SceneObject? _figure;

    public override string Name => QuorinSelectDetailComponent.TemplateName;

    /// <summary>The candidate on this page.</summary>
    public UnitModel? UnitModel { get; private set; }

    protected override void Initialize()
    {
        _loader = new AssetLoader();
        // Removed as it is read, because the carousel stores a fresh parameter under this same key
        // for each page it creates.
        Show(VlDataManager.GetData<Parameter?>(Key.Init, null, dataRemove: true)?.UnitModel);
    }

    /// <summary>Shows the unit: its class, the class's texts and its figure in place of the one before.</summary>
    public void Show(UnitModel? unit)
    {
        // Set before the load starts, so that the callback below compares with the newest request.
        UnitModel = unit;
        if (PrefabScript is not { } view || unit is null) return;
        if (_figure != null) EngineObject.Destroy(_figure);
        _figure = null;
        view.ClassText?.SetText(unit.UnitClass.ToMessageString());
        if (Array.Find(view.DetailKeys, k => k.Class == unit.UnitClass) is { } keys)
        {
            view.TagText?.SetTextByKey(keys.TagTextKey);
            view.DescriptionText?.SetTextByKey(keys.DescriptionTextKey);
        }
        if (view.QuorinSpinePlace is { } place && _loader is { } loader)
        {
            unit.LoadOutGameUnit(loader, place.Transform, figure =>
            {
                // If Show moved from unit A to unit B while A was loading, A's figure is destroyed
                // on arrival instead of being drawn over B.
                if (UnitModel != unit || PrefabScript == null)
                {
                    EngineObject.Destroy(figure.SceneObject);
                    return;
                }
                _figure = figure.SceneObject;
            }, ignoreMaster: false, viewEffect: false);
        }
    }

    protected override void OnDestroy()
    {
        _loader?.Dispose();
        _loader = null;
    }
}
