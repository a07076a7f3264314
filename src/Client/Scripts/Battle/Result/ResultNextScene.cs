namespace Velloran.Quorin.UISystem;

/// <summary>The move from the result screens to the scene after the battle.</summary>
public static class ResultNextScene
{
    /// <summary>Leaves the battle for home; <paramref name="onComp"/> is not run on this road.</summary>
    public static void Move(Action? onComp)
    {
        if (SceneFactory.Create(SceneKey.HomeArena) is { } home) SceneUtil.MoveScene(home);
    }
}
