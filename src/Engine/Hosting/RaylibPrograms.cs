using Quorin.Engine.Rendering;
using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The content's GPU programs (<see cref="ShaderProgram"/>), each compiled once: ahead of its first draw when
/// asked, else on it. A program that does not compile is logged once and draws nothing of its own.
/// </summary>
internal sealed class RaylibPrograms : IDisposable
{
    private readonly Dictionary<ShaderProgram, Shader?> _programs = new(ReferenceEqualityComparer.Instance);

    /// <summary>Compiles the program unless it was already; false when it does not compile.</summary>
    public bool Load(ShaderProgram program) => Native(program) is not null;

    /// <summary>Starts drawing with the program; false, drawing on as before, when it does not compile.</summary>
    public bool Begin(ShaderProgram program)
    {
        if (Native(program) is not { } native) return false;
        Raylib.BeginShaderMode(native);
        return true;
    }

    public void Dispose()
    {
        foreach (var native in _programs.Values)
        {
            if (native is { } loaded) Raylib.UnloadShader(loaded);
        }
        _programs.Clear();
    }

    private Shader? Native(ShaderProgram program)
    {
        if (_programs.TryGetValue(program, out var known)) return known;
        var native = RaylibShaders.TryLoad(RaylibShaders.FragmentInputs + program.Fragment);
        if (native is null) EngineLog.Warning($"The shader program \"{program.Name}\" did not compile; what it draws is drawn without it.");
        _programs[program] = native;
        return native;
    }
}
