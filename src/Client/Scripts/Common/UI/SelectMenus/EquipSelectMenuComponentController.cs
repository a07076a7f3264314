using System.Numerics;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The equipment slot menu beside an equipped weapon, charm or skill card: Detail and Remove. It
/// only reports taps and fades out on request; it does not flip at the screen's edge.
/// </summary>
public sealed class EquipSelectMenuComponentController : ComponentPrefabController<EquipSelectMenuComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Vector3 WorldPosition { get; init; }

        /// <summary>Only its horizontal part is added to the view's own.</summary>
        public Vector2 OffsetPosition { get; init; }

        public required Action DetailButtonCallBack { get; init; }

        public Action? RemoveButtonCallBack { get; init; }

        /// <summary>Runs after the menu started closing through its close button.</summary>
        public Action? CloseButtonCallBack { get; init; }

        /// <summary>Runs when the fade-out has ended.</summary>
        public Action? CloseCallBack { get; init; }

        public bool CloseCoverEnable { get; init; } = true;
    }

    private Parameter? _param;
    private Vector2 _bodyPlace;

    public override string Name => EquipSelectMenuComponent.TemplateName;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
    }

    protected override void ShowView() => UpdateView();

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        _bodyPlace = view.MoveTarget?.AnchoredPosition ?? Vector2.Zero;
        UIUtil.AddClickListenerForvlButton(view.DetailButton, () => _param?.DetailButtonCallBack());
        UIUtil.AddClickListenerForvlButton(view.RemoveButton, () => _param?.RemoveButtonCallBack?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.CloseButton, CloseButton);
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view || PrefabObj == null) return;
        PrefabObj.Transform.Position = param.WorldPosition;
        if (view.MoveTarget is { } body) body.AnchoredPosition = _bodyPlace with { X = _bodyPlace.X + view.OffsetPosition.X + param.OffsetPosition.X };
        if (view.CloseButtonImage != null) view.CloseButtonImage.Image.Enabled = param.CloseCoverEnable;
    }

    /// <summary>Plays "FadeOut" and runs the close callback at its end.</summary>
    public void Close()
    {
        if (PrefabScript?.Animator is not { } animator) return;
        UIUtil.PlayOnComplete(animator, DeckLook.FadeOutState, () => _param?.CloseCallBack?.Invoke());
    }

    public void CloseButton()
    {
        Close();
        _param?.CloseButtonCallBack?.Invoke();
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
