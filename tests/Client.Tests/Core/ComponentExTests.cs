/*
 * Checks the extension methods and VlUtil helpers for activation, components, hierarchy, layers,
 * templates and scene roots. NoneRules lists operations with the result expected when there is
 * nothing to act on, and two theories run that table, once with null and once with a destroyed
 * probe. The remaining tests use live objects, mostly small trees built by Tree and searched by
 * Find. Both the table and the tests share the Probe component as their marker.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Scenes;
using Velloran.Quorin;
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

public sealed class ComponentExTests : HostedTest
{
    // Each operation on an absent and on a destroyed object: no failure, and this result.
    public static TheoryData<string, Func<Probe?, object?>, object?> NoneRules => new()
    {
        { "SetActive", probe => { probe.SetActive(false); return null; }, null },
        { "SetActiveSafe", probe => { ObjectOf(probe).SetActiveSafe(false); return null; }, null },
        { "SetEnabled", probe => { probe.SetEnabled(false); return null; }, null },
        { "IsActive", probe => probe.IsActive(), false },
        { "IsActiveHierarchy", probe => probe.IsActiveHierarchy(), false },
        { "Destroy", probe => { probe.Destroy(); return null; }, null },
        { "GetOrAddComponent of a component", probe => probe.GetOrAddComponent<Probe>(), null },
        { "GetOrAddComponent of an object", probe => ObjectOf(probe).GetOrAddComponent<Probe>(), null },
        { "DoComponents", probe => { ObjectOf(probe).DoComponents<Probe>(_ => Assert.Fail("no call")); return null; }, null },
        { "VlUtil.SetActive of an object", probe => VlUtil.SetActive(ObjectOf(probe), true), false },
        { "VlUtil.SetActive of a component", probe => VlUtil.SetActive(probe, true), false },
        { "VlUtil.RecursiveLayerChange", probe => { VlUtil.RecursiveLayerChange(ObjectOf(probe), 3); return null; }, null },
        { "InstantiateTemplate", _ => ((Template?)null).InstantiateTemplate(null), null },
        { "InstantiateTemplate of a component", _ => ((Template?)null).InstantiateTemplate<Probe>(null, Vector3.One), null },
    };

    /// <summary>
    /// The operation name is passed as the assertion message, so a failure tells which row broke.
    /// </summary>
    [Theory]
    [MemberData(nameof(NoneRules))]
    public void AnAbsentObjectIsANoOp(string operation, Func<Probe?, object?> call, object? expected) =>
        Assert.True(Equals(expected, call(null)), operation);

    [Theory]
    [MemberData(nameof(NoneRules))]
    public void ADestroyedObjectIsANoOp(string operation, Func<Probe?, object?> call, object? expected)
    {
        var probe = new SceneObject("gone").AddComponent<Probe>();
        // The frame stepped after Destroy lets the destruction take effect. The probe is then
        // destroyed but still a non-null reference, which is the case that differs from the theory
        // above.
        EngineObject.Destroy(probe.SceneObject);
        Host.Step();

        var result = call(probe);

        // The test is by reference, so an operation that handed back a destroyed component where
        // null is expected would fail here.
        Assert.True(result is null ? expected is null : Equals(expected, result), operation);
    }

    [Fact]
    public void ActivationFollowsTheObjectsOwnFlag()
    {
        var parent = new SceneObject("parent");
        var probe = new SceneObject("child").AddComponent<Probe>();
        probe.Transform.SetParent(parent.Transform);

        // Only the parent is switched off, which separates the two queries: IsActive reads the
        // object's own flag, IsActiveHierarchy counts the parents in.
        parent.SetActive(false);
        Assert.True(probe.IsActive());
        Assert.False(probe.IsActiveHierarchy());

        probe.SetActive(false);
        Assert.False(probe.SceneObject.ActiveSelf);
        probe.SetEnabled(false);
        Assert.False(probe.Enabled);
        // The result says that there was an object to act on, not that it is now visible: it is
        // true although the parent is still inactive.
        Assert.True(VlUtil.SetActive(probe.Transform, true));
        Assert.True(probe.SceneObject.ActiveSelf);
    }

    [Fact]
    public void GetOrAddComponentAddsOnlyWhenMissing()
    {
        var sceneObject = new SceneObject("holder");
        var added = sceneObject.GetOrAddComponent<Probe>();
        Assert.Same(added, sceneObject.GetOrAddComponent<Probe>());
        // Going through the transform must find the component on the same object, so that the
        // holder ends with a single Probe.
        Assert.Same(added, sceneObject.Transform.GetOrAddComponent<Probe>());
        Assert.Single(sceneObject.GetComponents<Probe>());
    }

    [Fact]
    public void DoComponentsVisitsTheOwnComponentTwiceAndInactiveDescendants()
    {
        var root = Tree("root", Tree("hidden", Tree("deep")));
        // Child 0 is "hidden", so "deep" becomes inactive in the hierarchy too, and the visit has
        // to include both.
        root.Transform.GetChild(0).SceneObject.SetActive(false);
        foreach (var name in new[] { "root", "hidden", "deep" }) Find(root, name).AddComponent<Probe>();

        var visited = new List<string>();
        root.DoComponents<Probe>(probe => visited.Add(probe.Name));

        // The root comes up once for its own component and once more in the walk over the tree, so
        // an action passed to DoComponents must bear running twice on the root's component.
        Assert.Equal(["root", "root", "hidden", "deep"], visited);
    }

    [Fact]
    public void FindChildlenWalksDepthFirst()
    {
        // The root matches its own name and comes first. The "a" below "x" is found before the
        // root's second child; a breadth-first walk would swap those two.
        var root = Tree("a", Tree("x", Tree("a")), Tree("a"));
        var found = root.FindChildlen("a").ToList();
        Assert.Equal(3, found.Count);
        Assert.Same(root, found[0]);
        Assert.Same(root.Transform.GetChild(0).GetChild(0).SceneObject, found[1]);
        Assert.Same(root.Transform.GetChild(1).SceneObject, found[2]);
    }

    [Fact]
    public void RemoveChildrenLeavesNoneAtOnce()
    {
        var root = Tree("root", Tree("1"), Tree("2"), Tree("3"));
        var first = root.Transform.GetChild(0).SceneObject;

        root.Transform.RemoveChildren();

        // The count has to be zero before any frame is stepped, so callers can refill the parent
        // at once. The removed objects themselves are only checked for destruction after the step.
        Assert.Equal(0, root.Transform.ChildCount);
        Host.Step();
        // The reference is still held here; the engine's own equality is what makes a destroyed
        // object compare equal to null.
        Assert.True(first == null);
    }

    [Fact]
    public void SetParentKeepsTheLocalValues()
    {
        var parent = new SceneObject("parent");
        // The parent is moved and scaled so that keeping world values would show: the local x
        // would become (1 - 10) / 3 = -3 and the scale 2 / 3.
        parent.Transform.LocalPosition = new Vector3(10, 0, 0);
        parent.Transform.LocalScale = new Vector3(3, 3, 3);
        var probe = new SceneObject("moved").AddComponent<Probe>();
        probe.Transform.LocalPosition = new Vector3(1, 2, 3);
        probe.Transform.LocalScale = new Vector3(2, 2, 2);
        probe.Transform.LocalRotation = Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f);

        probe.SetParent(parent.Transform);

        Assert.Same(parent.Transform, probe.Transform.Parent);
        Assert.Equal(new Vector3(1, 2, 3), probe.Transform.LocalPosition);
        Assert.Equal(new Vector3(2, 2, 2), probe.Transform.LocalScale);
        Assert.Equal(Quaternion.CreateFromYawPitchRoll(0.5f, 0f, 0f), probe.Transform.LocalRotation);
    }

    [Fact]
    public void FlipHorizontalTurnsHalfRoundTheVerticalAxis()
    {
        var sceneObject = new SceneObject("card");
        sceneObject.FlipHorizontal();
        Assert.Equal(180f, sceneObject.Transform.LocalEulerAngles.Y, 3);
        sceneObject.FlipHorizontal();
        // Two half turns may read as 0 or as 360 degrees; the remainder accepts both.
        Assert.Equal(0f, sceneObject.Transform.LocalEulerAngles.Y % 360f, 3);
    }

    [Fact]
    public void TemplatesAreCopiedUnderTheParent()
    {
        // The copy brings its own local position and a Probe, so the test can see what
        // instantiation keeps and what it overrides.
        var template = new Template("icon", () =>
        {
            var copy = new SceneObject("icon");
            copy.Transform.LocalPosition = new Vector3(5, 6, 0);
            copy.AddComponent<Probe>();
            return copy;
        });
        var parent = new SceneObject("list");
        // The offset of 100 tells local from world coordinates: a copy keeps (5, 6, 0) relative to
        // the parent, while a position passed in is taken as a world position.
        parent.Transform.LocalPosition = new Vector3(100, 0, 0);

        var copy = template.InstantiateTemplate(parent.Transform)!;
        var probe = template.InstantiateTemplate<Probe>(parent.Transform)!;
        var placed = template.InstantiateTemplate<Probe>(parent.Transform, new Vector3(1, 1, 0))!;

        Assert.Same(parent.Transform, copy.Transform.Parent);
        Assert.Equal(new Vector3(5, 6, 0), copy.Transform.LocalPosition);
        Assert.Equal(new Vector3(5, 6, 0), probe.Transform.LocalPosition);
        Assert.Equal(new Vector3(1, 1, 0), placed.Transform.Position);
        // The copy has no Camera, so the typed form gives null and does not add one.
        Assert.Null(template.InstantiateTemplate<Camera>(parent.Transform));
    }

    [Fact]
    public void LayersChangeForTheWholeHierarchy()
    {
        var root = Tree("root", Tree("a", Tree("b")), Tree("c"));
        root.SyncLayer(5);
        Assert.All(new[] { "root", "a", "b", "c" }, name => Assert.Equal(5, Find(root, name).Layer));
        // A different number from the first pass, so an object that this call skipped would still
        // show 5.
        VlUtil.RecursiveLayerChange(root, 2);
        Assert.All(new[] { "root", "a", "b", "c" }, name => Assert.Equal(2, Find(root, name).Layer));
        Assert.Equal(2, Find(root, "b").Transform.GetLayer());
    }

    [Fact]
    public void TheSceneRootComponentIsTheFirstInRootOrder()
    {
        SceneManager.Register("Roots", _ =>
        {
            // This root has no Probe and must be passed over; "second" then wins over "third"
            // because it was created earlier.
            new SceneObject("plain");
            new SceneObject("second").AddComponent<Probe>();
            new SceneObject("third").AddComponent<Probe>();
        });
        var scene = SceneManager.LoadScene("Roots").Scene!;

        Assert.Equal("second", scene.GetSceneRootComponent<Probe>()!.Name);
        Assert.Null(scene.GetSceneRootComponent<Camera>());
    }

    /// <summary>
    /// The pattern tests the reference alone, so a destroyed probe yields its destroyed object and
    /// not null, as the second theory needs.
    /// </summary>
    private static SceneObject? ObjectOf(Probe? probe) => probe is null ? null : probe.SceneObject;

    /// <summary>
    /// Nested calls run first, so the children exist before their parent. They are attached in
    /// argument order, which the tests rely on when they use GetChild by index.
    /// </summary>
    private static SceneObject Tree(string name, params SceneObject[] children)
    {
        var node = new SceneObject(name);
        foreach (var child in children) child.Transform.SetParent(node.Transform);
        return node;
    }

    /// <summary>
    /// The search includes the root and takes the first match in depth-first order; a name that is
    /// not in the tree makes First throw.
    /// </summary>
    private static SceneObject Find(SceneObject root, string name) => root.FindChildlen(name).First();

    /// <summary>A class no object carries.</summary>
    private sealed class Camera : Behaviour;
}
