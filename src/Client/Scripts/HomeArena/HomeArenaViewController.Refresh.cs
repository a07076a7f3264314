namespace Velloran.Quorin;

public sealed partial class HomeArenaViewController
{
    /// <summary>Shows the player's state again after a screen over home changed it (gifts received, achievements).</summary>
    public void UpdateView()
    {
        if (PrefabScript is { } view) ApplyScenery(view);
    }
}
