using System.Numerics;
using Quorin.Engine;
using VlPkg.DataManager;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The pop-menu beside a tapped unit of a material list: Detail, and Material (or Remove in remove
/// mode). It places itself beside the icon, mirrored when it would stick out of the screen, and only
/// reports taps; its owner closes it.
/// </summary>
public sealed class InheritanceMaterialQuorinSelectMenuComponentController : ComponentPrefabController<InheritanceMaterialQuorinSelectMenuComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Vector3 TargetWorldPosition { get; init; }

        /// <summary>Only its horizontal part is used.</summary>
        public Vector2 OffsetPosition { get; init; }

        /// <summary>The owner's close action; the menu never runs it itself.</summary>
        public Action? CloseButtonCallback { get; init; }

        public Action? DetailCallback { get; init; }

        public Action? MaterialCallback { get; init; }

        public Action? RemoveCallback { get; init; }

        /// <summary>False covers the Material button with its barred look.</summary>
        public bool MaterialButtonEnable { get; init; } = true;

        /// <summary>The unit carries equipment in a team: the long frames and the equipped mark.</summary>
        public bool IsEquip { get; init; }

        public bool IsRemoveMode { get; init; }
    }

    private Parameter? _param;
    private bool _isMirrored;

    public override string Name => InheritanceMaterialQuorinSelectMenuComponent.TemplateName;

    public RectTransform? MenuTransform => PrefabScript?.MoveTarget;

    /// <summary>The menu opened to the left of the icon.</summary>
    public bool IsMirrored => _isMirrored;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    public void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    public void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        UIUtil.AddClickListenerForvlButton(view.DetailButton, () => _param?.DetailCallback?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.MaterialButton, () => _param?.MaterialCallback?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.RemoveButton, () => _param?.RemoveCallback?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.DisableMaterialButton, static () => { });
    }

    protected override void ShowView() => UpdateView();

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view || PrefabObj == null) return;
        PrefabObj.Transform.Position = param.TargetWorldPosition;
        if (view.MoveTarget is { } body)
        {
            var first = body.AnchoredPosition;
            var d = view.OffsetPosition.X + param.OffsetPosition.X;
            body.AnchoredPosition = first with { X = first.X + d };
            _isMirrored = UIUtil.OutOfScreen(body).X != 0f;
            if (_isMirrored) body.AnchoredPosition = first with { X = first.X - d };
            UIUtil.KeepInScreen(body);
        }
        view.ArrowRightWindow?.SetActive(!_isMirrored && !param.IsEquip);
        view.ArrowLeftWindow?.SetActive(_isMirrored && !param.IsEquip);
        view.ArrowRightLongWindow?.SetActive(!_isMirrored && param.IsEquip);
        view.ArrowLeftLongWindow?.SetActive(_isMirrored && param.IsEquip);
        view.Equipped?.SetActive(param.IsEquip);
        view.DisableMaterialButton?.SceneObject.SetActive(!param.MaterialButtonEnable);
        view.RemoveButton?.SceneObject.SetActive(param.IsRemoveMode);
        view.MaterialButton?.SceneObject.SetActive(!param.IsRemoveMode);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
