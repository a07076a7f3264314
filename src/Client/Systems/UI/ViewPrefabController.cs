using Quorin.Engine;
using VlPkg.UISystem;

namespace Velloran.Quorin.UISystem;

/// <summary>
/// The base of main views. It is closeable only when it and every child are, so a view cannot be
/// left while a child has a call in flight; its back key goes back in the history.
/// </summary>
public abstract class ViewPrefabController<T> : AbstractVlResourcePrefabController<T>, IViewPrefabController
    where T : Component
{
    private bool _closeable = true;

    public override bool IsCloseable
    {
        get => _closeable && ChildList.All(static child => child.IsCloseable);
        set => _closeable = value;
    }

    public virtual bool CanFinishTransition() => true;

    public virtual void SetTransitionToAPI()
    {
    }

    /// <summary>The scene the back key leads to when the history holds no earlier view; none keeps the view.</summary>
    protected virtual SceneKey? BackScene => null;

    /// <summary>
    /// Goes to the previous view of the history through the scene's transition, telling the history
    /// not to record this view on the way out; with no earlier view, to <see cref="BackScene"/>.
    /// </summary>
    public override void OnBackButton()
    {
        if (!IsCloseable) return;
        var history = VlSceneManager.History;
        var own = GetType();
        if (history?.PeekPreviousUI() == own) (history as UIHistory)?.RemoveHistroy(own);
        var previous = history?.PopPreviousUI();
        if (previous is null)
        {
            if (BackScene is { } scene && !SceneUtil.IsMoveScene) SceneFactory.MoveScene(scene);
            return;
        }
        if (previous == own) return;
        if (VlSceneManager.GetController(previous, VlSceneLayer.MainUI, true) is not { } target) return;
        (history as UIHistory)?.IgnoreOnce(own);
        VlSceneManager.TransitionMainUI(target, null);
    }
}
