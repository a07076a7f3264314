using Quorin.Engine.UI;
using Quorin.UI;

namespace Velloran.Quorin;

/// <summary>The icon loads of the player models: the callback hears only of a picture that arrived.</summary>
internal static class ModelIcon
{
    public static void Load(IconLoader loader, string address, Action<Sprite>? successCallBack)
    {
        ArgumentNullException.ThrowIfNull(loader);
        loader.Load(address, (success, sprite) =>
        {
            if (success && sprite is not null) successCallBack?.Invoke(sprite);
        });
    }
}
