namespace VlPkg.UISystem;

/// <summary>The transition screen of a view change or a scene move.</summary>
public interface IVlTransitionController
{
    VlTransitionState TransitionState { get; }

    bool CanTransitionFrom(IVlPrefabController? from);

    /// <summary>Opens itself, covers the screen, swaps the main views at its apex and uncovers.</summary>
    void TransitionTo(IVlPrefabController to, IVlPrefabController? from);

    /// <summary>Starts covering the screen for a scene move.</summary>
    void SceneMoveTo(IVlScene toScene);

    /// <summary>Lets it uncover.</summary>
    void Continue();

    void Start();

    void OnApex();

    void OnEnd();
}
