namespace Quorin.Engine.Rendering;

/// <summary>
/// A GPU program of the content: the fragment stage's GLSL from its declarations and <c>main</c> on, which the
/// backend puts after the version and the inputs every fragment stage shares (<c>fragTexCoord</c>,
/// <c>fragColor</c>, <c>texture0</c>, <c>colDiffuse</c> and the output <c>finalColor</c>) and joins to its
/// own vertex stage. A backend compiles a program once, on its first draw or ahead of it.
/// </summary>
public sealed class ShaderProgram
{
    public ShaderProgram(string name, string fragment)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(fragment);
        Name = name;
        Fragment = fragment;
    }

    public string Name { get; }

    public string Fragment { get; }

    public override string ToString() => Name;
}
