/*
 * Places the balloon at a target rectangle and passes taps on its close button to a callback. The
 * opener must store a Parameter under Key.Init before Initialize runs, because that is where it is
 * read.
 */
using Quorin.Engine;
using Velloran.Quorin.UISystem;
using VlPkg.DataManager;

namespace Velloran.Quorin;

/// <summary>The average cost balloon: it points at the deck screen's cost button and closes through its owner.</summary>
public sealed class InfoAverageCostComponentController : ComponentPrefabController<InfoAverageCostComponent>
{
    public enum Key
    {
        Init = 0,
    }

    public sealed class Parameter
    {
        /// <summary>The rectangle the balloon points at.</summary>
        public RectTransform? Position { get; init; }

        public Action? CloseButtonCallback { get; init; }
    }

    private Parameter? _param;

    public override string Name => InfoAverageCostComponent.TemplateName;

    protected override void Initialize()
    {
        _param = VlDataManager.GetData<Parameter?>(Key.Init, null);
        UIUtil.AddClickListenerForvlButton(PrefabScript?.CloseButton, CloseButton);
    }

    protected override void ShowView() => UpdateView();

    /// <summary>
    /// The target's position is copied once, so a target that moves later needs another call.
    /// Without a target or a balloon nothing moves.
    /// </summary>
    public void UpdateView()
    {
        if (_param?.Position is not { } target || PrefabScript?.BalloonPosition is not { } balloon) return;
        balloon.Position = target.Position;
    }

    /// <summary>
    /// The balloon does not remove itself; the callback has to do it.
    /// </summary>
    public void CloseButton() => _param?.CloseButtonCallback?.Invoke();

    protected override void OnDestroy() => VlDataManager.RemoveData(Key.Init);
}
