using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.Engine.Scenes;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;
using VlPkg.Util;

namespace Velloran.Quorin.DuskwellScene;

/// <summary>
/// Lets the root component <typeparamref name="T"/> of an engine scene take part in the screen
/// framework as a main view. It owns no view template: its view is an empty placeholder object,
/// and closing it destroys only that object.
/// </summary>
public class DuskwellSceneController<T> : IVlPrefabController
    where T : Component
{
    public VlSceneLayer Layer { get; private set; }

    /// <summary>The object that stands for the controller's view.</summary>
    public SceneObject? ControllerObject { get; private set; }

    /// <summary>The engine scene's root component, found when the controller initialises.</summary>
    public T? VuvividovScene { get; private set; }

    public virtual bool IsHistoryRecord => true;

    public virtual bool IsActive => true;

    public virtual bool IsCloseable => true;

    public virtual Template? CreatePrefab()
    {
        ControllerObject ??= new SceneObject("Dummy : " + typeof(T).Name);
        return null;
    }

    public virtual void Destroy(bool immediate)
    {
        if (ControllerObject == null) return;
        EngineObject.Destroy(ControllerObject);
        ControllerObject = null;
    }

    public virtual void Load(Transform parent)
    {
        CreatePrefab();
        SetParent(parent);
        Initialize();
    }

    public virtual void Update()
    {
    }

    public virtual int GetSiblingIndex() => 0;

    public virtual void OnBackButton()
    {
    }

    public virtual void OnHierarchyChange()
    {
    }

    public virtual bool Remove(bool immediate)
    {
        Destroy(immediate);
        return true;
    }

    public virtual void SetActive(bool active)
    {
    }

    public virtual void SetAnchorMax(Vector2 anchor)
    {
    }

    public virtual void SetAnchorMin(Vector2 anchor)
    {
    }

    public virtual void SetAsFirstSibling()
    {
    }

    public virtual void SetAsLastSibling()
    {
    }

    public virtual void SetCallback(IVlCallback? callback)
    {
    }

    public virtual void SetLayer(VlSceneLayer layer) => Layer = layer;

    public virtual void SetLocalPosition(Vector3 position)
    {
    }

    public virtual void SetParent(Transform parent) => ControllerObject?.Transform.SetParent(parent, worldPositionStays: false);

    public virtual void SetPosition(Vector3 position)
    {
    }

    public virtual void SetPrefab(SceneObject prefab)
    {
    }

    public virtual void SetRenderLayer(int renderLayer)
    {
    }

    public virtual void SetSiblingIndex(int index)
    {
    }

    public virtual void UpdateDataByIndex(int itemCount)
    {
    }

    /// <summary>Binds the active engine scene's root component and gives each of its base cameras the camera stack.</summary>
    public virtual void Initialize()
    {
        VuvividovScene = SceneManager.ActiveScene.GetSceneRootComponent<T>();
        if (VuvividovScene == null) return;
        foreach (var camera in VuvividovScene.SceneObject.GetComponentsInChildren<Camera>(includeInactive: true))
        {
            if (camera.RenderType == CameraRenderType.Base && camera.GetComponent<vlCameraStack>() == null) camera.SceneObject.AddComponent<vlCameraStack>();
        }
    }
}
