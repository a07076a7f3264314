using System.Numerics;
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>
/// The unit choice menu beside a unit icon in a list: Detail and Use. It only reports taps and fades
/// out on request; its owner does the work and destroys it.
/// </summary>
public sealed class CharaSelectMenuComponentController : ViewPrefabController<CharaSelectMenuComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>Where the menu's point goes: the tapped icon.</summary>
        public Vector3 WorldPosition { get; init; }

        /// <summary>Added to the view's own offset; only the horizontal part counts.</summary>
        public Vector2 OffsetPosition { get; init; }

        public required Action DetailCallback { get; init; }

        public required Action UseCallback { get; init; }

        /// <summary>Runs when the fade-out has ended.</summary>
        public Action? CloseCallback { get; init; }

        public bool CanUse { get; init; }

        /// <summary>The close button's cover is drawn.</summary>
        public bool CloseCoverEnable { get; init; } = true;
    }

    private Parameter? _param;
    private Vector2 _menuPlace;
    private Vector2 _menuPivot;

    public override string Name => CharaSelectMenuComponent.TemplateName;

    public RectTransform? UnitButtonRoot => PrefabScript?.UnitButtonRoot;

    protected override void Initialize()
    {
        LoadData();
        RegisterButtons();
        UpdateView();
    }

    public void SetUpView() => UpdateView();

    /// <summary>
    /// Puts the point on the icon and the body beside it by the two offsets; a body that sticks out of
    /// the safe area sideways goes to the icon's other side with the left pointer. Then it is kept inside.
    /// </summary>
    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { MenuRoot: { } menu } view || PrefabObj == null) return;
        PrefabObj.Transform.Position = param.WorldPosition;
        SelectMenuLook.PlaceBeside(menu, _menuPlace, _menuPivot, view.OffsetPosition.X + param.OffsetPosition.X, view.ArrowRight, view.ArrowLeft);
        if (view.UseButton != null) view.UseButton.Interactable = param.CanUse;
        if (view.CloseButtonImage != null) view.CloseButtonImage.Image.Enabled = param.CloseCoverEnable;
    }

    private void LoadData() => _param = VlDataManager.GetData<Parameter?>(Key.Init, null);

    private void RegisterButtons()
    {
        if (PrefabScript is not { } view) return;
        (_menuPlace, _menuPivot) = view.MenuRoot is { } menu ? (menu.AnchoredPosition, menu.Pivot) : (Vector2.Zero, Vector2.One / 2f);
        UIUtil.AddClickListenerForvlButton(view.DetailButton, () => _param?.DetailCallback());
        UIUtil.AddClickListenerForvlButton(view.UseButton, () => _param?.UseCallback());
        UIUtil.AddClickListenerForvlButton(view.CloseButton, Close);
    }

    /// <summary>Plays "FadeOut" and runs the close callback at its end.</summary>
    public void Close()
    {
        if (PrefabScript?.Animator is not { } animator) return;
        UIUtil.PlayOnComplete(animator, DeckLook.FadeOutState, () => _param?.CloseCallback?.Invoke());
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
