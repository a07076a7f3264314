using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Rendering;

namespace Velloran.Quorin;

/// <summary>
/// Scene object and component operations that take an absent or destroyed object as a no-op
/// (or false, none), so that screens need not guard each call. Where the state already matches,
/// the engine is not called.
/// </summary>
public static partial class ComponentEx
{
    public static void SetActive(this Component? component, bool value)
    {
        if (component == null) return;
        SetActiveSafe(component.SceneObject, value);
    }

    public static void SetActiveSafe(this SceneObject? sceneObject, bool value)
    {
        if (sceneObject == null || sceneObject.ActiveSelf == value) return;
        sceneObject.SetActive(value);
    }

    public static void SetEnabled(this Behaviour? behaviour, bool value)
    {
        if (behaviour == null || behaviour.Enabled == value) return;
        behaviour.Enabled = value;
    }

    public static bool IsActive(this Component? component) => component != null && component.SceneObject.ActiveSelf;

    public static bool IsActiveHierarchy(this Component? component) => component != null && component.SceneObject.ActiveInHierarchy;

    /// <summary>Destroys the component's whole scene object.</summary>
    public static void Destroy(this Component? component)
    {
        if (component == null) return;
        EngineObject.Destroy(component.SceneObject);
    }

    public static T? GetOrAddComponent<T>(this SceneObject? sceneObject)
        where T : Component, new()
    {
        if (sceneObject == null) return null;
        return sceneObject.GetComponent<T>() ?? sceneObject.AddComponent<T>();
    }

    public static T? GetOrAddComponent<T>(this Component? component)
        where T : Component, new() =>
        component == null ? null : component.SceneObject.GetOrAddComponent<T>();

    /// <summary>
    /// Calls the action for the object's own component of the class, then for every one on the
    /// object and its descendants, inactive ones included (so the object's own comes twice).
    /// </summary>
    public static void DoComponents<T>(this SceneObject? sceneObject, Action<T>? action)
        where T : class
    {
        if (sceneObject == null || action is null) return;
        if (sceneObject.GetComponent<T>() is { } own) action(own);
        foreach (var component in sceneObject.GetComponentsInChildren<T>(includeInactive: true)) action(component);
    }

    /// <summary>The object and its descendants of that name, depth first, each before its children.</summary>
    public static IEnumerable<SceneObject> FindChildlen(this SceneObject sceneObject, string name)
    {
        if (sceneObject.Name == name) yield return sceneObject;
        foreach (var child in sceneObject.Transform.Children.ToArray())
        {
            foreach (var found in child.SceneObject.FindChildlen(name)) yield return found;
        }
    }

    /// <summary>Detaches and destroys every child; the transform has none left at once.</summary>
    public static void RemoveChildren(this Transform transform)
    {
        while (transform.ChildCount > 0)
        {
            var child = transform.GetChild(0);
            child.SetParent(null);
            EngineObject.Destroy(child.SceneObject);
        }
    }

    /// <summary>Moves the object under the parent, keeping its local position, scale and rotation values.</summary>
    public static void SetParent(this Behaviour behaviour, Transform? parent)
    {
        var transform = behaviour.Transform;
        var position = transform.LocalPosition;
        var scale = transform.LocalScale;
        var rotation = transform.LocalRotation;
        transform.SetParent(parent);
        transform.LocalPosition = position;
        transform.LocalScale = scale;
        transform.LocalRotation = rotation;
    }

    /// <summary>Turns the object half round about the vertical axis.</summary>
    public static void FlipHorizontal(this SceneObject sceneObject)
    {
        var transform = sceneObject.Transform;
        transform.LocalEulerAngles += new Vector3(0f, 180f, 0f);
    }

    /// <summary>A copy of the template under the parent; none for no template.</summary>
    public static SceneObject? InstantiateTemplate(this Template? template, Transform? parent) => template?.Instantiate(parent);

    /// <summary>A copy of the template under the parent, and its component of the class (none when it has none).</summary>
    public static T? InstantiateTemplate<T>(this Template? template, Transform? parent)
        where T : class =>
        template?.Instantiate(parent).GetComponent<T>();

    /// <summary>The same, then placed at the world position.</summary>
    public static T? InstantiateTemplate<T>(this Template? template, Transform? parent, Vector3 position)
        where T : class
    {
        if (template is null) return null;
        var copy = template.Instantiate(parent);
        copy.Transform.Position = position;
        return copy.GetComponent<T>();
    }

    public static int GetLayer(this Component component) => component.SceneObject.Layer;

    /// <summary>Sets the render layer of the object and of all its descendants.</summary>
    public static void SyncLayer(this SceneObject sceneObject, int layer)
    {
        sceneObject.Layer = layer;
        var children = sceneObject.Transform.Children.ToArray();
        for (var i = children.Length - 1; i >= 0; i--) children[i].SceneObject.SyncLayer(layer);
    }

    public static void SyncLayer(this Component component, int layer) => component.SceneObject.SyncLayer(layer);

    /// <summary>The same with the layer given by name (an unknown name fails, as the engine has no layer −1).</summary>
    public static void SyncLayer(this SceneObject sceneObject, string layerName) => sceneObject.SyncLayer(RenderLayers.NameToLayer(layerName));

    public static void SyncLayer(this Component component, string layerName) => component.SceneObject.SyncLayer(layerName);

    /// <summary>Adds (true) or removes (false) the named layer in the camera's culling mask; an unknown name acts on bit 31.</summary>
    public static void SetCullingMask(this Camera camera, string layerName, bool enable)
    {
        RenderLayers.Define();
        camera.SetCullingLayer(layerName, enable);
    }
}
