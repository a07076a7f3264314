using Quorin.Engine;
using Quorin.Engine.Assets;
using Quorin.Engine.Particles;
using Velloran.Quorin.Addressable;

namespace Velloran.Quorin;

/// <summary>
/// The particle kit's shader load, which the title road and the download scene run once their downloads
/// are done: the content's particle shader file is loaded by address and its shaders compiled, once per
/// process. Content without the file has no particle shaders, which is no failure; a file that cannot
/// be loaded or read is.
/// </summary>
public static class ParticleShaderLoad
{
    /// <summary>Loads the shaders unless they are loaded, then calls <paramref name="done"/> with whether that succeeded.</summary>
    public static void Run(Action<bool> done)
    {
        ArgumentNullException.ThrowIfNull(done);
        if (ParticleShaders.IsLoaded)
        {
            done(true);
            return;
        }
        if (AssetSystem.Locate(ParticleShaders.Address, typeof(TextAsset)).Count == 0)
        {
            EngineLog.Info("The content has no particle shaders.");
            done(true);
            return;
        }
        var loader = new AssetLoader();
        loader.Load<TextAsset>(ParticleShaders.Address, (loaded, text) =>
        {
            var result = loaded && text is not null && ParticleShaders.Load(text.Bytes, ParticleShaders.Address);
            loader.Dispose();
            done(result);
        });
    }
}
