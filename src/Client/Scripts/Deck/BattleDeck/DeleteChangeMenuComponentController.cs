/*
 * Places a small OK/No prompt at a world position and passes its button clicks to callbacks. The
 * opener stores a Parameter under Key.Init beforehand; Initialize reads it and wires the buttons,
 * ShowView then places the body and sets the message, and OnDestroy removes the stored entry.
 */
using System.Numerics;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>A small OK/No prompt with a message at a point; its buttons only report to the opener, and it has no fade-out.</summary>
public sealed class DeleteChangeMenuComponentController : ComponentPrefabController<DeleteChangeMenuComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        public Vector3 WorldPosition { get; init; }

        public Vector2 OffsetPosition { get; init; }

        public required Action OkButtonCallback { get; init; }

        public Action? NoButtonCallback { get; init; }

        public Action? CloseCallBack { get; init; }

        /// <summary>Replaces the template's message when not empty.</summary>
        public string? Message { get; init; }
    }

    private Parameter? _param;
    private Vector2 _bodyPlace;

    public override string Name => DeleteChangeMenuComponent.TemplateName;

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
        // The template's own position is kept because UpdateView starts from it each time; adding
        // to the current position would shift the body further on every call.
        _bodyPlace = view.MoveTarget?.AnchoredPosition ?? Vector2.Zero;
        // The listeners read _param at the click, so without a parameter a click does nothing.
        UIUtil.AddClickListenerForvlButton(view.OkButton, () => _param?.OkButtonCallback());
        UIUtil.AddClickListenerForvlButton(view.NoButton, () => _param?.NoButtonCallback?.Invoke());
        UIUtil.AddClickListenerForvlButton(view.CloseButton, () => _param?.CloseCallBack?.Invoke());
    }

    public void UpdateView()
    {
        if (_param is not { } param || PrefabScript is not { } view || PrefabObj == null) return;
        PrefabObj.Transform.Position = param.WorldPosition;
        // Horizontally the body keeps its template place. Vertically three values add up: a
        // template Y of 10, a view offset of 20 and a parameter offset of 5 give 35.
        if (view.MoveTarget is { } body) body.AnchoredPosition = _bodyPlace + new Vector2(0f, view.OffsetPosition.Y + param.OffsetPosition.Y);
        if (!string.IsNullOrEmpty(param.Message)) view.MessageText?.SetText(param.Message);
    }

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
