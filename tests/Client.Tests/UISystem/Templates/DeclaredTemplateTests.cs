/*
 * Proves that a Template attribute on a static builder is enough for a screen to be found by its
 * path. NewScreen gives the path as its Name, and opening it makes Build create the object with
 * its view. Two further tests reflect over the game's assembly: one has each screen controller it
 * can construct create its prefab, the other instantiates each declared path.
 */
using System.Reflection;
using Quorin.Client.Tests.UISystem.Framework;
using Quorin.Engine;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Templates;

/// <summary>A screen written as a new one is: its view type declares its template, and nothing registers it.</summary>
public sealed class NewScreenView : Behaviour
{
    /// <summary>
    /// Shared by the attribute and by NewScreen.Name; the two must match or the screen finds no
    /// template.
    /// </summary>
    public const string TemplateName = "Test/NewScreen";

    public Image? Face { get; private set; }

    [Template(TemplateName)]
    private static SceneObject Build()
    {
        var root = UILayout.Stretched(TemplateName, null);
        // The view sits on the root object, where the controller's PrefabScript is expected to
        // come from.
        var view = root.AddComponent<NewScreenView>();
        view.Face = root.AddComponent<Image>();
        view.Face.Color = Color.FromHex("#3D5A80");
        return root;
    }
}

public sealed class NewScreen : ViewPrefabController<NewScreenView>
{
    public override string Name => NewScreenView.TemplateName;

    public bool Initialized { get; private set; }

    protected override void Initialize() => Initialized = true;
}

public sealed class DeclaredTemplateTests : ScreenTest
{
    private static readonly Assembly Game = typeof(MessageModal).Assembly;

    [Fact]
    public void ANewScreenTypeShowsWithNoRegistration()
    {
        var screen = new NewScreen();

        VlSceneManager.OpenMainUI(screen);
        Host.Step();

        Assert.Same(screen, VlSceneManager.CurrentMainUI);
        Assert.True(screen.Initialized);
        Assert.True(screen.PrefabObj!.ActiveInHierarchy);
        Assert.Same(Canvas.MainUIParent, screen.PrefabObj.Transform.Parent);
        Assert.Equal(Color.FromHex("#3D5A80"), screen.PrefabScript!.Face!.Color);
    }

    [Fact]
    public void EveryScreenTypeOfTheGameFindsItsTemplate()
    {
        // Activator can create only concrete, closed types with a public parameterless
        // constructor, so other controllers are left out here.
        var screens = Game.GetTypes()
            .Where(static type => !type.IsAbstract && !type.ContainsGenericParameters && IsResourceController(type) && type.GetConstructor(Type.EmptyTypes) is not null)
            .ToList();

        var missing = screens
            .Select(static type => (Type: type, ((IVlPrefabController)Activator.CreateInstance(type)!).CreatePrefab()))
            .Where(static screen => screen.Item2 is null)
            .Select(static screen => screen.Type.Name);

        // An empty list would pass the next check unnoticed, so the lower bound guards against a
        // filter that stops matching.
        Assert.True(screens.Count > 80, $"Only {screens.Count} screen types were found.");
        Assert.Empty(missing);
    }

    [Fact]
    public void EveryDeclaredTemplateOfTheGameBuildsItsView()
    {
        // NonPublic is needed because builders may be private, as Build above is.
        var paths = Game.GetTypes()
            .SelectMany(static type => type.GetMethods(BindingFlags.Static | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly))
            .SelectMany(static method => method.GetCustomAttributes<TemplateAttribute>())
            .Select(static declared => declared.Path)
            .ToList();
        var parent = new SceneObject("Parent", rect: true);

        // The query is lazy: the templates are built only when Assert.Empty enumerates it.
        var unbuilt = paths.Where(path => Resources.Instantiate(path, parent.Transform) is null);

        Assert.True(paths.Count > 100, $"Only {paths.Count} templates were found.");
        Assert.Empty(unbuilt);
    }

    private static bool IsResourceController(Type type)
    {
        // IsSubclassOf cannot match an open generic type, so each base type's generic definition
        // is compared on the way up. The walk starts at the base, so the abstract class itself
        // does not count.
        for (var t = type.BaseType; t is not null; t = t.BaseType)
        {
            if (t.IsGenericType && t.GetGenericTypeDefinition() == typeof(AbstractVlResourcePrefabController<>)) return true;
        }
        return false;
    }
}
