using System.Numerics;
using Quorin.Engine;

namespace VlPkg.UISystem;

/// <summary>
/// What the lists and carousels ask of the controller behind one item view: the template its view
/// is built from, the view itself, where it stands and which data item it shows. The screen
/// controllers' contract carries these operations, so any screen controller can serve a list.
/// </summary>
public interface IVlListItemController
{
    /// <summary>The view template; null when the controller has none.</summary>
    Template? CreatePrefab();

    /// <summary>Builds the view under the parent, or only moves it there when it exists.</summary>
    void Load(Transform parent);

    /// <summary>Adopts an existing object as the view (a pooled view of a recycling list).</summary>
    void SetPrefab(SceneObject view);

    /// <summary>Lets go of its pooled view, which another item controller shows now; the view and what was made in it stay as they are.</summary>
    void ReleasePrefab();

    /// <summary>A rectangle view's anchored position (x, y); any other view's local position.</summary>
    void SetLocalPosition(Vector3 position);

    void SetAnchorMin(Vector2 anchor);

    void SetAnchorMax(Vector2 anchor);

    /// <summary>Shows the data item of that index.</summary>
    void UpdateDataByIndex(int itemCount);

    /// <summary>The per-frame step.</summary>
    void Update();
}
