/*
 * Loads a scene holding one font manager, gives it the base font and fallback faces chosen by the
 * derived class, and exposes that manager to the tests.
 */
using Quorin.Client.Tests.Assets;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Scenes;
using Quorin.Engine.Text;
using Velloran.Quorin;

namespace Quorin.Client.Tests.UISystem.Text;

/// <summary>A font manager placed in a scene over <see cref="BaseFont"/> with its built-in fallback faces, and the assets it loads from.</summary>
public abstract class FontManagerTest : IDisposable
{
    protected FontManagerTest(Font baseFont, IFontFace?[] builtIns)
    {
        BaseFont = baseFont;
        SceneManager.Register("Fonts", _ =>
        {
            var manager = new SceneObject("QuorinFontManager").AddComponent<QuorinFontManager>();
            // Both fields are filled while the scene is being built, so they are in place before
            // the constructor reads the manager from Ins.
            manager._baseFontAsset = baseFont;
            manager._baseFallbackFontAssets = builtIns;
        });
        SceneManager.LoadScene("Fonts");
        Manager = QuorinFontManager.Ins;
    }

    /// <summary>
    /// Property initialisers run before the constructor body, so the host and the assets already
    /// exist when the scene loads.
    /// </summary>
    private protected HeadlessHost Host { get; } = new();

    private protected FakeGameAssets Assets { get; } = new();

    protected Font BaseFont { get; }

    protected QuorinFontManager Manager { get; }

    public void Dispose()
    {
        Assets.Dispose();
        Host.Dispose();
    }
}
