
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
        Assert.Equal(1, loads);
        Assert.Null(Resources.Load<Template>("Text/Layout"));
        Assert.Null(Resources.Load<TextAsset>("Text/Missing"));
    }

    [Fact]
    public void TemplatesByPathBuildFreshCopies()
    {
        Resources.RegisterTemplate("UI/Dialog", () => new SceneObject("Dialog", rect: true));
        var parent = new SceneObject("Canvas", rect: true);

        var first = Resources.Instantiate("UI/Dialog", parent.Transform)!;
        var second = Resources.Instantiate("UI/Dialog", parent.Transform)!;

        Assert.NotSame(first, second);
        Assert.Same(parent.Transform, first.Transform.Parent);
        Assert.Null(Resources.Instantiate("UI/None"));
    }

    [Fact]
    public void ADestroyedTextureIsLoadedAgain()
    {
        Resources.Register("Tex/White", () => new Texture2D(2, 2, "White"));
        var first = Resources.Load<Texture2D>("Tex/White")!;
        EngineObject.Destroy(first);
        Host.Step();

        var second = Resources.Load<Texture2D>("Tex/White")!;

        Assert.True(first == null);
        Assert.NotSame(first, second);
    }
}
