namespace Velloran.Quorin.UISystem;

/// <summary>A main view as the scenes and the transition screen bring it in.</summary>
public interface IViewPrefabController
{
    /// <summary>The view is ready to be uncovered: its data and assets are in.</summary>
    bool CanFinishTransition();

    /// <summary>The view is about to be brought in by a transition; it may start its preparation here.</summary>
    void SetTransitionToAPI();
}
