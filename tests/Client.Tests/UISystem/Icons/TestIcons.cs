using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.Client.Tests.UISystem.Icons;

internal static class TestIcons
{
    /// <summary>An icon widget on its own object, wired to the image beside it.</summary>
    public static T Make<T>(out Image image) where T : LoadedIcon, new()
    {
        var obj = new SceneObject("Icon", rect: true);
        image = obj.AddComponent<Image>();
        var icon = obj.AddComponent<T>();
        icon.Icon = image;
        return icon;
    }
}
