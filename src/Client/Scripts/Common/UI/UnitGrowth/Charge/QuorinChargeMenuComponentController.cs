using System.Numerics;
using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>The menu beside a material of the charge list: Detail, and Material unless the unit may not be used. It only reports taps.</summary>
public sealed class QuorinChargeMenuComponentController : ViewPrefabController<QuorinChargeMenuComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Where the menu's point goes: the tapped icon.</summary>
        public Vector3 TargetWorldPosition { get; init; }

        /// <summary>Added to the view's own offset; only the horizontal part counts.</summary>
        public Vector2 OffsetPosition { get; init; }

        public Action? CloseButtonCallback { get; init; }

        public Action? DetailCallback { get; init; }

        public Action? MaterialCallback { get; init; }

        public bool MaterialButtonEnable { get; init; } = true;
    }

    private Parameter? _param;
    private Vector2 _place;
    private Vector2 _pivot;

    public override string Name => QuorinChargeMenuComponent.TemplateName;

    public Parameter? Param => _param;

    /// <summary>The body opened on the icon's left side, having stuck out on its right.</summary>
    public bool IsMirrored { get; private set; }

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        if (PrefabScript is not { } view) return;
        (_place, _pivot) = view.MoveTarget is { } body ? (body.AnchoredPosition, body.Pivot) : (Vector2.Zero, Vector2.One / 2f);
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => _param?.CloseButtonCallback?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.DetailButton, () => _param?.DetailCallback?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.MaterialButton, () => _param?.MaterialCallback?.Invoke());
    }

    protected override void ShowView()
    {
        if (_param is not { } param || PrefabScript is not { MoveTarget: { } body } view || PrefabObj == null) return;
        PrefabObj.Transform.Position = param.TargetWorldPosition;
        IsMirrored = SelectMenuLook.PlaceBeside(body, _place, _pivot, view.OffsetPosition.X + param.OffsetPosition.X, view.ArrowRight, view.ArrowLeft);
        if (view.MaterialButton != null) view.MaterialButton.Interactable = param.MaterialButtonEnable;
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
