/*
 * Supplies the view templates and controllers that the screen tests open. A controller's Name
 * picks the template, which a [Template] method in TestTemplates builds under the same constant.
 * Main views write their initialisation, destruction and back keys into the shared Trace, while
 * dialogs and windows keep counters that a test reads from the instance. The behaviour under test
 * stays in the base controllers; the overrides here only record a call or return a setting.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Animation;
using Quorin.Engine.UI;
using Velloran.Quorin.UISystem;
using VlPkg.UISystem;

namespace Quorin.Client.Tests.UISystem.Framework;

/// <summary>The view script of the test templates: it only counts what happens to it.</summary>
public sealed class TestView : Behaviour;

/// <summary>The small view templates of the tests.</summary>
public static class TestTemplates
{
    /// <summary>
    /// These names tie a build method to the controllers that return the same constant from Name,
    /// so both sides have to use the constant.
    /// </summary>
    public const string Main = "Test/Main";
    public const string Modal = "Test/Modal";
    public const string AnimatedModal = "Test/AnimatedModal";
    public const string OwnCanvas = "Test/OwnCanvas";
    public const string NoScript = "Test/NoScript";

    /// <summary>Seconds of the animated modal's "ui-open" and "ui-close" clips.</summary>
    public const float OpenSeconds = 0.2f;
    public const float CloseSeconds = 0.3f;

    /// <summary>The render layer the view with its own canvas is built on.</summary>
    public const int OwnCanvasLayer = 12;

    /// <summary>
    /// Anchors from zero to one with no extra size make the view span its whole parent.
    /// </summary>
    [Template(Main)]
    private static SceneObject BuildMain() => View(Main, Vector2.Zero, Vector2.One, Vector2.Zero);

    /// <summary>
    /// A box of 200 by 100 in the middle leaves the screen's lower-left corner free, where the
    /// tests tap to hit the outside.
    /// </summary>
    [Template(Modal)]
    private static SceneObject BuildModal() => View(Modal, Centre, Centre, new Vector2(200f, 100f));

    [Template(AnimatedModal)]
    private static SceneObject BuildAnimatedModal()
    {
        var view = View(AnimatedModal, Centre, Centre, new Vector2(200f, 100f));
        var animator = view.AddComponent<ViewAnimator>();
        // The view grows from 0.8 to full size while opening and shrinks to 0.5 while closing. The
        // last keys sit at OpenSeconds and CloseSeconds, which the tests use for their waits, so
        // the constants and clips change together.
        animator.AddClip(new ViewAnimationClip("open", "ui-open")).Track("", AnimatedProperty.LocalScale).Key(0f, new Vector3(0.8f)).Key(OpenSeconds, Vector3.One);
        animator.AddClip(new ViewAnimationClip("close", "ui-close")).Track("", AnimatedProperty.LocalScale).Key(0f, Vector3.One).Key(CloseSeconds, new Vector3(0.5f));
        return view;
    }

    [Template(OwnCanvas)]
    private static SceneObject BuildOwnCanvas()
    {
        var view = View(OwnCanvas, Vector2.Zero, Vector2.One, Vector2.Zero);
        view.AddComponent<Canvas>();
        // Comes last so that the Child object made by View gets the layer as well.
        VlPkg.Util.VlUtil.RecursiveLayerChange(view, OwnCanvasLayer);
        return view;
    }

    /// <summary>
    /// Built without View, so it carries no TestView for the controller to find.
    /// </summary>
    [Template(NoScript)]
    private static SceneObject BuildNoScript() => UILayout.Stretched(NoScript, null);

    private static Vector2 Centre => new(0.5f, 0.5f);

    /// <summary>
    /// The root and a stretched Child each carry an Image, so a tap on the view may hit either of
    /// them.
    /// </summary>
    private static SceneObject View(string name, Vector2 anchorMin, Vector2 anchorMax, Vector2 size)
    {
        var view = UILayout.Place(name, null, anchorMin, anchorMax, Vector2.Zero, size);
        view.AddComponent<TestView>();
        view.AddComponent<Image>();
        UILayout.Stretched("Child", view).AddComponent<Image>();
        return view;
    }
}

/// <summary>What the test controllers were asked, in order, across all of them.</summary>
public static class Trace
{
    private static readonly Ambient<List<string>> Written = new(static () => []);

    /// <summary>
    /// Hands out the list itself, so a test can clear it to drop the lines of its own preparation.
    /// </summary>
    public static List<string> Lines => Written.Value;
}

/// <summary>
/// Lines carry the runtime type name, so derived classes, TestTransition among them, can be told
/// apart without code of their own.
/// </summary>
public abstract class TestMainView : ViewPrefabController<TestView>
{
    public override string Name => TestTemplates.Main;

    public int BackKeys { get; private set; }

    /// <summary>When set, the back key is only counted.</summary>
    public bool CountBackOnly { get; set; }

    public override void OnBackButton()
    {
        BackKeys++;
        Trace.Lines.Add("back " + GetType().Name);
        // The key is counted and traced before this choice, so both records also cover keys that
        // the base class never sees.
        if (!CountBackOnly) base.OnBackButton();
    }

    /// <summary>
    /// Needs an open view: PrefabObj is null before opening and after the close, and the child is
    /// placed under its transform.
    /// </summary>
    public void AddChild(IVlPrefabController child) => CreateChild(PrefabObj!.Transform, child);

    protected override void Initialize() => Trace.Lines.Add("init " + GetType().Name);

    protected override void OnDestroy() => Trace.Lines.Add("destroy " + GetType().Name);
}

public sealed class ViewA : TestMainView;

public sealed class ViewB : TestMainView;

public sealed class ViewC : TestMainView;

public sealed class NotRecordedView : TestMainView
{
    public override bool IsHistoryRecord => false;
}

/// <summary>
/// The three settings are read through the overrides below and start as true, so a test names only
/// what it switches off. They are set before the dialog opens, since blur and blocker are decided
/// then. Initialize writes no trace line, which keeps dialogs out of the exact lists that scene
/// tests compare.
/// </summary>
public class TestModal : ModalPrefabController<TestView>
{
    public override string Name => TestTemplates.Modal;

    public int BackKeys { get; private set; }

    public int OpenCompletes { get; private set; }

    public bool Blur { get; set; } = true;

    public bool Blocks { get; set; } = true;

    public bool OutsideTouchCloses { get; set; } = true;

    public override bool UseBlur => Blur;

    public override bool IsBlockView => Blocks;

    public override bool CloseOnOutsideTouch => OutsideTouchCloses;

    public override void OnBackButton()
    {
        // Counted before the base class acts, so a key that a busy dialog refuses still shows up.
        BackKeys++;
        base.OnBackButton();
    }

    public void AddChild(IVlPrefabController child) => CreateChild(PrefabObj!.Transform, child);

    protected override void Initialize()
    {
    }

    /// <summary>
    /// Runs during the opening call itself when the template has no open clip, otherwise once that
    /// clip has ended.
    /// </summary>
    protected override void OnOpenComplete() => OpenCompletes++;
}

public sealed class OtherModal : TestModal;

public sealed class AnimatedModal : TestModal
{
    public override string Name => TestTemplates.AnimatedModal;
}

public sealed class TestOverlay : OverlayPrefabController<TestView>
{
    /// <summary>
    /// Shares the animated dialog's template, so an overlay also has open and close clips.
    /// </summary>
    public override string Name => TestTemplates.AnimatedModal;

    protected override void Initialize()
    {
    }
}

public sealed class TestWindow : WindowPrefabController<TestView>
{
    public override string Name => TestTemplates.Main;

    public int Updates { get; private set; }

    protected override void Initialize()
    {
    }

    /// <summary>
    /// A count that stands still over several frames tells a test that the window is no longer
    /// updated.
    /// </summary>
    protected override void OnUpdate() => Updates++;
}

public sealed class TestComponent : ComponentPrefabController<TestView>
{
    public override string Name => TestTemplates.Modal;

    protected override void Initialize()
    {
    }
}

public sealed class OwnCanvasView : TestMainView
{
    public override string Name => TestTemplates.OwnCanvas;
}

public sealed class ScriptlessView : TestMainView
{
    public override string Name => TestTemplates.NoScript;
}

public sealed class MissingTemplateView : TestMainView
{
    /// <summary>
    /// No build method in TestTemplates carries this name, so opening the view exercises the case
    /// of a template that cannot be found.
    /// </summary>
    public override string Name => "Test/Missing";
}
