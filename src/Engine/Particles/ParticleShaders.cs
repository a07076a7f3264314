using Quorin.ContentFormats;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Particles;

/// <summary>
/// The particle shaders of the content, by the names effects give them (docs/formats/particle-shaders.md),
/// loaded once from the particle shader file. A particle system draws through the shader it names once it
/// is loaded; before that, and when it is not in the file or did not compile, it draws with the built-in look.
/// </summary>
public static class ParticleShaders
{
    /// <summary>The address of the particle shader file.</summary>
    public const string Address = "ParticleShaders/ParticleShaders";

    public const int MaxShaders = 64;

    private static readonly Ambient<Dictionary<string, Material>?> Loaded = new();

    /// <summary>True once a file was loaded.</summary>
    public static bool IsLoaded => Loaded.Value is not null;

    /// <summary>The names of the shaders that particles draw through.</summary>
    public static IReadOnlyCollection<string> Names => Loaded.Value?.Keys ?? (IReadOnlyCollection<string>)[];

    /// <summary>
    /// Reads the particle shader file and has the backend compile each shader. A shader that does not
    /// compile is logged and left out; false only when the file cannot be read, and then nothing is loaded.
    /// </summary>
    /// <param name="file">What the file is called in messages.</param>
    public static bool Load(ReadOnlySpan<byte> utf8, string file)
    {
        ArgumentNullException.ThrowIfNull(file);
        IReadOnlyList<ContentFormats.ParticleShaders.ParticleShaderSource> sources;
        try
        {
            sources = Read(utf8, file);
        }
        catch (ContentFormatException error)
        {
            EngineLog.Error($"The particle shaders could not be read: {error.Message}");
            return false;
        }
        var backend = EngineHost.Current?.Backend;
        var materials = new Dictionary<string, Material>(StringComparer.Ordinal);
        foreach (var source in sources)
        {
            var program = new ShaderProgram("Particles/" + source.Name, source.Fragment);
            if (backend?.LoadProgram(program) == false)
            {
                EngineLog.Warning($"The particle shader \"{source.Name}\" did not compile; its particles draw with the built-in look.");
                continue;
            }
            materials[source.Name] = new Material(new Shader(program.Name, program));
        }
        Loaded.Value = materials;
        EngineLog.Info($"Particle shaders loaded: {(materials.Count == 0 ? "none" : string.Join(", ", materials.Keys))}.");
        return true;
    }

    /// <summary>The material particles draw through for the shader name; none when that shader is not loaded.</summary>
    public static Material? Find(string? name) =>
        name is not null && Loaded.Value is { } materials && materials.TryGetValue(name, out var material) ? material : null;

    private static IReadOnlyList<ContentFormats.ParticleShaders.ParticleShaderSource> Read(ReadOnlySpan<byte> utf8, string file)
    {
        var shaders = Formats.ParticleShaders.Read(utf8, file).Shaders ?? [];
        if (shaders.Count > MaxShaders) throw Formats.ParticleShaders.Fault(file, $"is wrong at $.shaders: is not a list of at most {MaxShaders}");
        var names = new HashSet<string>(StringComparer.Ordinal);
        for (var i = 0; i < shaders.Count; i++)
        {
            var name = shaders[i].Name;
            if (!EffectTemplateReader.IsName(name)) throw Formats.ParticleShaders.Fault(file, $"is wrong at $.shaders[{i}].name: \"{name}\" is not 1 to {EffectTemplateReader.MaxNameLength} letters, digits, '_', '-' or '.'");
            if (!names.Add(name)) throw Formats.ParticleShaders.Fault(file, $"is wrong at $.shaders: two shaders are named \"{name}\"");
        }
        return shaders;
    }
}
