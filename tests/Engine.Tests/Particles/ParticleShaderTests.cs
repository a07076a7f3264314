/*
 * Feeds JSON text to `ParticleShaders.Load` and checks what is compiled, what is logged and which
 * material the quads of small particle bursts carry. `Host.Backend.CompilesProgram` stands at the
 * compiling end: it receives a program and its return value decides whether the program counts as
 * compiled. Quads are read from `Host.LastDrawList`, so a test has to step the host after making
 * its systems. The loaded shaders and the log sink are static, which is why the sink is set in the
 * constructor and taken off on disposal.
 */
using System.Text;
using Quorin.Engine.Particles;
using Quorin.Engine.Rendering;
using static Quorin.Engine.Tests.Particles.ParticleFixture;

namespace Quorin.Engine.Tests.Particles;

/// <summary>The particle shader file loaded through the backend, and particles drawn through the shader they name or, failing it, as they are.</summary>
public sealed class ParticleShaderTests : HostedTest, IDisposable
{
    private const string File = """
        {
          "version": 1,
          "shaders": [
            { "name": "glow", "fragment": "void main() { finalColor = fragColor; }" },
            { "name": "spark", "fragment": "void main() { finalColor = vec4(1.0); }" }
          ]
        }
        """;

    private readonly List<(LogLevel Level, string Message)> _log = [];

    /// <summary>
    /// xUnit builds a new instance for each test case, so `_log` starts empty and
    /// `Assert.Single(_log)` counts the messages of one case.
    /// </summary>
    public ParticleShaderTests() => EngineLog.Sink = (level, message) => _log.Add((level, message));

    /// <summary>
    /// Implemented explicitly so that the plain `Dispose()` call inside reaches the inherited
    /// method instead of this one. The sink goes first, so nothing logged during the teardown is
    /// recorded.
    /// </summary>
    void IDisposable.Dispose()
    {
        EngineLog.Sink = null;
        Dispose();
    }

    private static bool Load(string json) => ParticleShaders.Load(Encoding.UTF8.GetBytes(json), "ParticleShaders/Test");

    /// <summary>
    /// A zero rate and one burst at time 0 give two particles, hence two quads, after the first
    /// step. A null `shader` names none.
    /// </summary>
    private ParticleSystem Burst(string? shader) => Make(s =>
    {
        s.RateOverTime = 0f;
        s.Bursts.Add(new ParticleBurst(0f, 2));
        s.ShaderName = shader;
    });

    [Fact]
    public void EachShaderOfTheFileIsCompiledAndParticlesThatNameItDrawThroughIt()
    {
        var compiled = new List<ShaderProgram>();
        Host.Backend.CompilesProgram = program =>
        {
            compiled.Add(program);
            return true;
        };

        Assert.True(Load(File));

        Assert.True(ParticleShaders.IsLoaded);
        Assert.Equal(["glow", "spark"], ParticleShaders.Names.Order());
        // The backend sees names prefixed with "Particles/", in the order of the file; the line
        // above sorts `Names` first and so leaves their order open.
        Assert.Equal(["Particles/glow", "Particles/spark"], compiled.Select(p => p.Name));
        Assert.Equal("void main() { finalColor = fragColor; }", compiled[0].Fragment);
        var (glow, plain, unknown) = (Burst("glow"), Burst(null), Burst("smoke"));
        Host.Step();
        Assert.All(Quads(Host.LastDrawList, glow), quad => Assert.Same(compiled[0], quad.Material!.Shader.Program));
        Assert.All(Quads(Host.LastDrawList, plain).Concat(Quads(Host.LastDrawList, unknown)), quad => Assert.Null(quad.Material));
        // Three systems of two particles each. `Assert.All` accepts an empty list, so this count
        // is what proves that the quads were drawn.
        Assert.Equal(6, Host.LastDrawList.Commands.Count(c => c.Kind == DrawKind.Quad));
        Assert.Contains((LogLevel.Info, "Particle shaders loaded: glow, spark."), _log);
    }

    [Fact]
    public void BeforeTheShadersAreLoadedParticlesDrawAsTheyAre()
    {
        var glow = Burst("glow");
        Host.Step();

        Assert.False(ParticleShaders.IsLoaded);
        Assert.All(Quads(Host.LastDrawList, glow), quad => Assert.Null(quad.Material));
        Assert.Equal(2, Quads(Host.LastDrawList, glow).Count);
    }

    [Fact]
    public void AShaderThatDoesNotCompileIsLoggedAndItsParticlesDrawWithTheBuiltInLook()
    {
        // Refuses "glow" alone. `Load` still returns true: a shader that fails to compile costs
        // its own entry, not the file.
        Host.Backend.CompilesProgram = program => program.Name != "Particles/glow";

        Assert.True(Load(File));

        Assert.Equal(["spark"], ParticleShaders.Names);
        Assert.Contains((LogLevel.Warning, "The particle shader \"glow\" did not compile; its particles draw with the built-in look."), _log);
        var glow = Burst("glow");
        Host.Step();
        var quads = Quads(Host.LastDrawList, glow);
        Assert.Equal(2, quads.Count);
        Assert.All(quads, quad => Assert.Equal((null, (Texture)ParticleTextures.Dot), (quad.Material, quad.Texture!)));
    }

    /// <summary>
    /// Pairs a JSON text with a piece of the message it must cause. The rows without a version
    /// expect a complaint about a name, so leaving the version out is not itself a fault.
    /// </summary>
    public static TheoryData<string, string> Faults => new()
    {
        { "{ \"version\": 1, \"shaders\": [ { \"name\": \"glow\" } ] }", "fragment" },
        { "{ \"version\": 1, \"shaders\": [ { \"name\": \"glow\", \"fragment\": \"\", \"vertex\": \"\" } ] }", "vertex" },
        { "{ \"version\": 2 }", "version 2" },
        { "{ \"shaders\": [ { \"name\": \"a b\", \"fragment\": \"\" } ] }", "$.shaders[0].name: \"a b\" is not 1 to 64 letters" },
        { "{ \"shaders\": [ { \"name\": \"glow\", \"fragment\": \"\" }, { \"name\": \"glow\", \"fragment\": \"\" } ] }", "two shaders are named \"glow\"" },
        { "not json", "is not valid" },
    };

    [Theory]
    [MemberData(nameof(Faults))]
    public void AFileThatDoesNotReadIsAFailureAndLoadsNothing(string json, string fault)
    {
        Assert.False(Load(json));

        Assert.False(ParticleShaders.IsLoaded);
        Assert.Null(ParticleShaders.Find("glow"));
        var (level, message) = Assert.Single(_log);
        Assert.Equal(LogLevel.Error, level);
        Assert.StartsWith("The particle shaders could not be read: The particle shader file \"ParticleShaders/Test\"", message);
        Assert.Contains(fault, message);
    }

    [Fact]
    public void TooManyShadersAreRefused()
    {
        // Names s0, s1 and so on are distinct and the entries well formed, so the count is the one
        // rule broken: 65 entries against a limit of 64.
        var shaders = string.Join(", ", Enumerable.Range(0, ParticleShaders.MaxShaders + 1).Select(i => $"{{ \"name\": \"s{i}\", \"fragment\": \"\" }}"));

        Assert.False(Load($"{{ \"shaders\": [ {shaders} ] }}"));
        Assert.Contains("is not a list of at most 64", Assert.Single(_log).Message);
    }
}
