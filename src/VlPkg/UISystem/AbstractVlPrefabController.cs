using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.UI;
using VlPkg.Util;

namespace VlPkg.UISystem;

/// <summary>
/// The base of every screen element: it makes its view from a template whose root carries the view
/// script <typeparamref name="T"/>, parents it under a layer, keeps its drawing order on its own
/// canvas, shows and hides it, runs child controllers, forwards frames and destroys the view,
/// running the close callback once.
/// </summary>
public abstract partial class AbstractVlPrefabController<T> : IVlPrefabController
    where T : Component
{
    private T? _PrefabScript;

    // The wrapper loaded with the current view; it sits below the view and is one of the children.
    private IVlPrefabController? _Wrapper;

    public bool IsActive { get; private set; }

    public VlSceneLayer Layer { get; private set; }

    /// <summary>The close callback, run once when the view is destroyed.</summary>
    public IVlCallback? Callback { get; private set; }

    /// <summary>The view instance; none before <see cref="Load"/> and after <see cref="Destroy"/>.</summary>
    public SceneObject? PrefabObj { get; private set; }

    /// <summary>The view's own canvas, found or added; it carries the view's drawing order.</summary>
    public Canvas? LocalCanvas { get; private set; }

    /// <summary>The view script, looked up once and kept; none without a view.</summary>
    public T? PrefabScript
    {
        get
        {
            if (PrefabObj == null) return null;
            if (_PrefabScript != null) return _PrefabScript;
            _PrefabScript = PrefabObj.GetComponent<T>();
            if (_PrefabScript == null) Debug.LogError($"No view script {typeof(T).Name} is attached to the view template of {GetType().Name}.", PrefabObj);
            return _PrefabScript;
        }
    }

    public virtual bool IsHistoryRecord => true;

    /// <summary>Always closeable here; writing does nothing.</summary>
    public virtual bool IsCloseable
    {
        get => true;
        set { }
    }

    /// <summary>A controller loaded under the same parent first, so it draws below the view; none by default.</summary>
    protected virtual IVlPrefabController? WrapController => null;

    public abstract Template? CreatePrefab();

    /// <summary>Creates the view (with its wrapper first), or only re-parents the view it has.</summary>
    public virtual void Load(Transform parent)
    {
        if (PrefabObj != null)
        {
            SetParent(parent);
            return;
        }
        if (WrapController is { } wrapper)
        {
            _Wrapper = wrapper;
            CreateChild(parent, wrapper);
        }
        if (CreatePrefab() is not { } template) return;
        PrefabObj = template.Instantiate(parent);
        SetParent(parent);
        LocalCanvas = PrefabObj.GetComponent<Canvas>();
        Initialize();
    }

    public void SetPrefab(SceneObject prefab)
    {
        PrefabObj = prefab;
        _PrefabScript = null;
    }

    /// <summary>
    /// Lets go of a pooled view that another controller shows now: the view is no longer this one's,
    /// and neither are the children made in it, which stay in the view for the other controller.
    /// </summary>
    public void ReleasePrefab()
    {
        PrefabObj = null;
        _PrefabScript = null;
        _Wrapper = null;
        _ChildList?.Clear();
    }

    /// <summary>Shows or hides the view; shown, it becomes the last sibling of its layer and <see cref="ShowView"/> runs.</summary>
    public void SetActive(bool active)
    {
        IsActive = active;
        _Wrapper?.SetActive(active);
        if (PrefabObj == null) return;
        PrefabObj.SetActive(active);
        if (active)
        {
            SetAsLastSibling();
            ShowView();
        }
        else
        {
            OnDisabled();
        }
    }

    /// <summary>Re-parents the view at the parent's origin.</summary>
    public void SetParent(Transform parent)
    {
        if (PrefabObj == null) return;
        PrefabObj.Transform.SetParent(parent, worldPositionStays: false);
        if (PrefabObj.RectTransform is { } rect) rect.AnchoredPosition = Vector2.Zero;
        else PrefabObj.Transform.LocalPosition = Vector3.Zero;
    }

    public void SetPosition(Vector3 position)
    {
        if (PrefabObj != null) PrefabObj.Transform.Position = position;
    }

    public void SetLocalPosition(Vector3 position)
    {
        if (PrefabObj == null) return;
        if (PrefabObj.RectTransform is { } rect) rect.AnchoredPosition = new Vector2(position.X, position.Y);
        else PrefabObj.Transform.LocalPosition = position;
    }

    public void SetAnchorMin(Vector2 anchor)
    {
        if (PrefabObj?.RectTransform is { } rect) rect.AnchorMin = anchor;
    }

    public void SetAnchorMax(Vector2 anchor)
    {
        if (PrefabObj?.RectTransform is { } rect) rect.AnchorMax = anchor;
    }

    public void SetRenderLayer(int renderLayer) => VlUtil.RecursiveLayerChange(PrefabObj, renderLayer);

    public void SetCallback(IVlCallback? callback) => Callback = callback;

    /// <summary>
    /// Records the layer; a view without a canvas of its own gets one (and a raycaster) and moves to
    /// the render layer of the layer's parent; then the drawing order is set.
    /// </summary>
    public void SetLayer(VlSceneLayer layer)
    {
        Layer = layer;
        if (PrefabObj == null) return;
        if (layer <= VlSceneLayer.Overlay && LocalCanvas == null)
        {
            LocalCanvas = PrefabObj.GetComponent<Canvas>();
            if (LocalCanvas == null)
            {
                LocalCanvas = PrefabObj.AddComponent<Canvas>();
                if (PrefabObj.GetComponent<GraphicRaycaster>() == null) PrefabObj.AddComponent<GraphicRaycaster>();
                if (VlSceneCanvas.CurrentCanvas is { } canvas) VlUtil.RecursiveLayerChange(PrefabObj, canvas.GetLayerRenderLayer(layer));
            }
        }
        OnHierarchyChange();
        if (_Wrapper is null) return;
        _Wrapper.SetLayer(layer);
        if (VlSceneCanvas.CurrentCanvas is { } current) _Wrapper.SetRenderLayer(current.GetLayerRenderLayer(layer));
    }

    public int GetSiblingIndex() => PrefabObj == null ? 0 : PrefabObj.Transform.GetSiblingIndex();

    public void SetAsFirstSibling() => MoveView(static view => view.SetAsFirstSibling());

    public void SetAsLastSibling() => MoveView(static view => view.SetAsLastSibling());

    public void SetSiblingIndex(int index) => MoveView(view => view.SetSiblingIndex(index));

    /// <summary>Puts the view's canvas at its layer's sorting layer and at the order of its position; the wrapper follows.</summary>
    public void OnHierarchyChange()
    {
        if (PrefabObj == null) return;
        if (LocalCanvas != null)
        {
            LocalCanvas.SortingLayer = VlSceneCanvas.GetLayerSortingId(Layer);
            LocalCanvas.OverrideSorting = true;
            LocalCanvas.SortingOrder = VlSceneCanvas.GetControllerSortOrder(Layer, GetSiblingIndex());
        }
        _Wrapper?.OnHierarchyChange();
    }

    public virtual void OnBackButton()
    {
    }

    /// <summary><see cref="OnUpdate"/>, then each child, oldest first.</summary>
    public void Update()
    {
        OnUpdate();
        if (_ChildList is null) return;
        for (var i = 0; i < _ChildList.Count; i++) _ChildList[i].Update();
    }

    /// <summary>Agrees when immediate or closeable, and then closes itself through the manager.</summary>
    public virtual bool Remove(bool immediate)
    {
        if (!immediate && !IsCloseable) return false;
        VlSceneManager.ClosePrefab(this, immediate);
        return true;
    }

    /// <summary>Destroys the children and the view and runs the close callback; nothing without a view.</summary>
    public virtual void Destroy(bool immediate)
    {
        if (PrefabObj == null) return;
        DestroyChild();
        _Wrapper = null;
        OnDestroy();
        var callback = Callback;
        Callback = null;
        callback?.Execute();
        _PrefabScript = null;
        EngineObject.Destroy(PrefabObj);
        PrefabObj = null;
    }

    public virtual void UpdateDataByIndex(int itemCount)
    {
    }

    /// <summary>Builds the screen once its view exists: read the parameter, bind the widgets, fill them.</summary>
    protected abstract void Initialize();

    protected virtual void OnUpdate()
    {
    }

    protected virtual void OnDestroy()
    {
    }

    /// <summary>Runs each time the view is shown.</summary>
    protected virtual void ShowView()
    {
    }

    protected virtual void OnDisabled()
    {
    }

    /// <summary>Destroys the wrapper now and forgets it.</summary>
    protected void DestroyWrapper()
    {
        if (_Wrapper is null) return;
        DestroyChild(_Wrapper);
        _Wrapper = null;
    }

    private void MoveView(Action<Transform> move)
    {
        if (PrefabObj == null) return;
        move(PrefabObj.Transform);
        VlSceneManager.OnHierarchyChange(Layer);
    }
}
