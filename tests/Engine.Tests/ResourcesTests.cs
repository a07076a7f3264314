
/*
 * Checks how Resources finds assets by path, from factories registered in a test or from the
 * methods below marked with Template. Loaded assets are kept and shared, while Instantiate builds
 * a new object at each call.
 */
namespace Quorin.Engine.Tests;

public sealed class ResourcesTests : HostedTest
{
    
    [Fact]
    public void ResourcesResolveByPathAndType()
    {
        var loads = 0;
        Resources.Register("Text/Layout", () =>
        {
            loads++;
            return new TextAsset("Layout", "a,b");
        });

        Assert.Equal("a,b", Resources.Load<TextAsset>("Text/Layout")!.Text);
        Assert.Same(Resources.Load<TextAsset>("Text/Layout"), Resources.Load<TextAsset>("Text/Layout"));
        // Three loads ran the factory once, so the result was kept.
        Assert.Equal(1, loads);
        // A path that holds another type gives null and does not throw.
        Assert.Null(Resources.Load<Template>("Text/Layout"));
        Assert.Null(Resources.Load<TextAsset>("Text/Missing"));
    }

    [Fact]
    public void DeclaredTemplatesResolveByPathOnFirstUseAndBuildFreshCopies()
    {
        var parent = new SceneObject("Canvas", rect: true);

        var first = Resources.Instantiate("Test/Declared/Dialog", parent.Transform)!;
        var second = Resources.Instantiate("Test/Declared/Dialog", parent.Transform)!;

        // The object keeps the name its builder gave it, while the template itself is named by its
        // path, as the Frame check shows.
        Assert.Equal("Dialog", first.Name);
        Assert.NotSame(first, second);
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.True(Resources.Contains("Test/Declared/Dialog"));
        Assert.Equal("Test/Declared/Frame", Resources.Load<Template>("Test/Declared/Frame")!.Name);
        Assert.Null(Resources.Instantiate("UI/None"));
        Assert.False(Resources.Contains("UI/None"));
    }

    [Fact]
    public void ARegisteredResourceTakesTheDeclaredTemplatesPath()
    {
        Resources.Register("Test/Declared/Replaced", () => new Template("Replaced", () => new SceneObject("Registered")));

        // The declared builder would have given "Declared".
        Assert.Equal("Registered", Resources.Instantiate("Test/Declared/Replaced")!.Name);
    }

    /// <summary>
    /// One builder serves two paths, one for each attribute.
    /// </summary>
    [Template("Test/Declared/Dialog")]
    [Template("Test/Declared/Frame")]
    private static SceneObject BuildDialog() => new("Dialog", rect: true);

    [Template("Test/Declared/Replaced")]
    private static SceneObject BuildReplaced() => new("Declared");

    [Fact]
    public void ADestroyedTextureIsLoadedAgain()
    {
        Resources.Register("Tex/White", () => new Texture2D(2, 2, "White"));
        var first = Resources.Load<Texture2D>("Tex/White")!;
        EngineObject.Destroy(first);
        // Destroy is followed by a frame so that it has taken effect before the next load.
        Host.Step();

        var second = Resources.Load<Texture2D>("Tex/White")!;

        // The variable still holds a reference; the engine's own == reports a destroyed object as
        // null, which Assert.Null would not see.
        Assert.True(first == null);
        Assert.NotSame(first, second);
    }
}
