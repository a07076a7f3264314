using Quorin.Engine;

namespace Velloran.Quorin;

/// <summary>Hidden copies of tapped cells: the reward effect's origin, which outlives the rebuilt cells.</summary>
public static class ShopCellCopies
{
    /// <summary>A hidden copy of the cell under <paramref name="parent"/> at the cell's world position.</summary>
    public static Transform HiddenCopy(Transform cell, Transform parent)
    {
        ArgumentNullException.ThrowIfNull(cell);
        var copy = EngineObject.Instantiate(cell.SceneObject, parent);
        copy.Transform.Position = cell.Position;
        copy.SetActive(false);
        return copy.Transform;
    }
}
