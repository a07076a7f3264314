using Quorin.Engine;
using Quorin.Engine.UI;

namespace VlPkg.Util;

public static partial class VlUtil
{
    /// <summary>Switches the object's own active flag when it differs; false when there is no object.</summary>
    public static bool SetActive(SceneObject? sceneObject, bool value)
    {
        if (sceneObject == null) return false;
        if (sceneObject.ActiveSelf != value) sceneObject.SetActive(value);
        return true;
    }

    /// <summary>The same on the scene object of a transform or other component.</summary>
    public static bool SetActive(Component? component, bool value) => component != null && SetActive(component.SceneObject, value);

    /// <summary>Sets the image's sprite unless there is no image.</summary>
    public static void SetImage(Image? image, Sprite? sprite)
    {
        if (image == null) return;
        image.Sprite = sprite;
    }

    /// <summary>Sets the render layer of the object and then, depth first in child order, of every descendant.</summary>
    public static void RecursiveLayerChange(SceneObject? sceneObject, int layer)
    {
        if (sceneObject == null) return;
        sceneObject.Layer = layer;
        foreach (var child in sceneObject.Transform.Children.ToArray()) RecursiveLayerChange(child.SceneObject, layer);
    }
}
