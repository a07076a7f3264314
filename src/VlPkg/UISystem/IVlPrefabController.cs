using System.Numerics;
using Quorin.Engine;
using VlPkg.Util;

namespace VlPkg.UISystem;

/// <summary>
/// A screen element driven by <see cref="VlSceneManager"/>: it owns one view made from a template,
/// sits on one layer and is closed two-way (the manager asks <see cref="Remove"/>, the controller
/// calls back <see cref="VlSceneManager.ClosePrefab"/>).
/// </summary>
public interface IVlPrefabController
{
    /// <summary>Shown and updated.</summary>
    bool IsActive { get; }

    /// <summary>When it stops being the main view, its type goes into the history.</summary>
    bool IsHistoryRecord { get; }

    /// <summary>May be closed by a close that is not immediate.</summary>
    bool IsCloseable { get; }

    /// <summary>The layer it was last opened on.</summary>
    VlSceneLayer Layer { get; }

    /// <summary>The template its view is made from, or none.</summary>
    Template? CreatePrefab();

    /// <summary>Creates its view under the parent, or only re-parents the view it has.</summary>
    void Load(Transform parent);

    void SetPrefab(SceneObject prefab);

    void SetActive(bool active);

    void SetParent(Transform parent);

    void SetPosition(Vector3 position);

    /// <summary>Anchored position of a rectangle view, else local position.</summary>
    void SetLocalPosition(Vector3 position);

    void SetAnchorMin(Vector2 anchor);

    void SetAnchorMax(Vector2 anchor);

    /// <summary>The render layer of its whole view.</summary>
    void SetRenderLayer(int renderLayer);

    /// <summary>The callback run when its view is destroyed.</summary>
    void SetCallback(IVlCallback? callback);

    /// <summary>Records the layer and sets up its drawing order.</summary>
    void SetLayer(VlSceneLayer layer);

    int GetSiblingIndex();

    void SetAsFirstSibling();

    void SetAsLastSibling();

    void SetSiblingIndex(int index);

    /// <summary>Recomputes its drawing order.</summary>
    void OnHierarchyChange();

    void OnBackButton();

    /// <summary>One frame.</summary>
    void Update();

    /// <summary>Agrees to close: calls <see cref="VlSceneManager.ClosePrefab"/> and answers true, or refuses with false.</summary>
    bool Remove(bool immediate);

    /// <summary>Destroys its view (after a close animation unless immediate) and runs its callback.</summary>
    void Destroy(bool immediate);

    /// <summary>Refreshes for a data index (list cells).</summary>
    void UpdateDataByIndex(int index);
}
