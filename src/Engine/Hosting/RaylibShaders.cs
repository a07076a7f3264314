using Raylib_cs;
using Shader = Raylib_cs.Shader;

namespace Quorin.Engine.Hosting;

/// <summary>What the engine's GPU programs share: the vertex stage, the fragment stage's inputs and the compile check.</summary>
internal static class RaylibShaders
{
    /// <summary>The library's own vertex stage: position by the matrix, texture coordinate and colour passed on.</summary>
    private const string VertexShader = """
        #version 330
        in vec3 vertexPosition;
        in vec2 vertexTexCoord;
        in vec4 vertexColor;
        uniform mat4 mvp;
        out vec2 fragTexCoord;
        out vec4 fragColor;
        void main()
        {
            fragTexCoord = vertexTexCoord;
            fragColor = vertexColor;
            gl_Position = mvp * vec4(vertexPosition, 1.0);
        }
        """;

    /// <summary>The start of every fragment stage: what the vertex stage passes on, the texture and the library's tint.</summary>
    public const string FragmentInputs = """
        #version 330
        in vec2 fragTexCoord;
        in vec4 fragColor;
        uniform sampler2D texture0;
        uniform vec4 colDiffuse;
        out vec4 finalColor;

        """;

    /// <summary>Compiles a program of the shared vertex stage and <paramref name="fragment"/>; <paramref name="name"/> names it in the error.</summary>
    public static Shader Load(string fragment, string name) =>
        TryLoad(fragment) ?? throw new InvalidOperationException($"The {name} shader did not compile.");

    /// <summary>
    /// Compiles a program of the shared vertex stage and <paramref name="fragment"/>; none when it does not
    /// compile or link (the library then logs why and answers nothing or its own program).
    /// </summary>
    public static Shader? TryLoad(string fragment)
    {
        var program = Raylib.LoadShaderFromMemory(VertexShader, fragment);
        return Raylib.IsShaderValid(program) && program.Id != Rlgl.GetShaderIdDefault() ? program : null;
    }
}
