using Quorin;
using Velloran.Quorin.Addressable;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>One unit drawn as its figure in a pose: idling, paused on its first frame, or winning ("victory", then "victory_loop" looping).</summary>
public sealed class UIQuorinSpineComponentController : ComponentPrefabController<UIQuorinSpineComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public enum Pose
    {
        Pause = -1,
        Idle = 0,
        Win = 1,
    }

    public sealed class Parameter
    {
        public UnitModel? UnitModel { get; set; }

        public Pose Pose { get; set; } = Pose.Idle;

        /// <summary>Switches the unit to its collaboration skin.</summary>
        public bool CollaboReverse { get; set; }

        /// <summary>Writing anything makes the pose <see cref="Pose.Pause"/>.</summary>
        public bool Pause
        {
            set => Pose = Pose.Pause;
        }
    }

    private AssetLoader? _loader;
    private Parameter? _param;

    public override string Name => UIQuorinSpineComponent.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UpdateView(_param?.UnitModel, _param?.CollaboReverse ?? false);
    }

    /// <summary>Draws the unit anew in the parameter's pose.</summary>
    public void UpdateView(UnitModel? unit, bool collaboReverse)
    {
        _loader?.Dispose();
        if (PrefabScript is not { } view) return;
        _loader = new AssetLoader(view);
        UpdateView(view, unit, _loader, _param?.Pose ?? Pose.Idle, collaboReverse);
    }

    /// <summary>Draws the unit into any such view; nothing without a unit.</summary>
    public static void UpdateView(UIQuorinSpineComponent view, UnitModel? unit, AssetLoader loader, Pose pose, bool collaboReverse)
    {
        ArgumentNullException.ThrowIfNull(view);
        if (unit is null || view.QuorinPlace == null) return;
        unit.LoadOutGameUnit(loader, view.QuorinPlace, figure =>
        {
            if (collaboReverse) figure.SpineController?.SwitchCollaboSkin(true);
            SetPose(figure, pose);
        }, ignoreMaster: false, viewEffect: false);
    }

    public static void SetPose(OutGameUnit drawnUnit, Pose pose)
    {
        ArgumentNullException.ThrowIfNull(drawnUnit);
        switch (pose)
        {
            case Pose.Win:
                drawnUnit.PlayAnimation("victory", false, -1f, _ => drawnUnit.PlayAnimation("victory_loop", true, -1f));
                break;
            case Pose.Pause:
                drawnUnit.PauseFirstFrame();
                break;
        }
    }

    protected override void OnDestroy()
    {
        VlDataManager.RemoveData(Key.Init);
        _loader?.Dispose();
    }
}
