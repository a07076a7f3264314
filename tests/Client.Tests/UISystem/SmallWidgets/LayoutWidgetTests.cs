/*
 * Exercises small layout components on bare rect objects under a HeadlessHost, without opening a
 * screen. Rect builds the hierarchy, a component is added and called or left to run, and the
 * transform or label is read back. What reacts to time or resizing is checked only after the host
 * has stepped, at 0.1 seconds a frame. A second class checks the skeleton names of the unit bones.
 */
using System.Numerics;
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.SmallWidgets;

public sealed class LayoutWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.1);

    public void Dispose() => _host.Dispose();

    private static SceneObject Rect(string name, SceneObject? parent, Vector2 size)
    {
        var obj = new SceneObject(name, rect: true);
        if (parent != null) obj.Transform.SetParent(parent.Transform, worldPositionStays: false);
        obj.RectTransform!.SizeDelta = size;
        return obj;
    }

    [Fact]
    public void The_design_scales_to_fit_its_parent_and_follows_its_resizes()
    {
        var parent = Rect("Parent", null, new Vector2(540f, 1200f));
        var child = Rect("Design", parent, Vector2.Zero);
        var fit = child.AddComponent<UIScaleFitParent>();
        fit.FixSize = new Vector2(1080f, 1920f);
        // The smaller ratio wins, so that the whole design fits: 540/1080 = 0.5 against 1200/1920
        // = 0.625 gives 0.5. SizeDelta keeps the design size; only the scale changes.
        fit.Fit();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), child.Transform.LocalScale);
        Assert.Equal(new Vector2(1080f, 1920f), child.RectTransform!.SizeDelta);

        // Width now allows 2 but height only 960/1920 = 0.5, so height is the limit. The next size
        // allows 2 both ways.
        parent.RectTransform!.SizeDelta = new Vector2(2160f, 960f);
        _host.Step();
        Assert.Equal(new Vector3(0.5f, 0.5f, 1f), child.Transform.LocalScale);
        parent.RectTransform.SizeDelta = new Vector2(2160f, 3840f);
        _host.Step();
        Assert.Equal(new Vector3(2f, 2f, 1f), child.Transform.LocalScale);
    }

    [Fact]
    public void Fit_child_takes_the_first_active_child_s_size()
    {
        var holder = Rect("Holder", null, new Vector2(10f, 10f));
        // First in child order but inactive, so its size must be passed over.
        Rect("Hidden", holder, new Vector2(99f, 99f)).SetActive(false);
        Rect("Shown", holder, new Vector2(120f, 40f));
        holder.AddComponent<UIFitChild>().FitChild();
        Assert.Equal(new Vector2(120f, 40f), holder.RectTransform!.SizeDelta);
    }

    [Fact]
    public void The_sibling_index_goes_to_the_top_and_back()
    {
        var parent = Rect("Parent", null, Vector2.Zero);
        var first = Rect("First", parent, Vector2.Zero);
        Rect("Second", parent, Vector2.Zero);
        Rect("Third", parent, Vector2.Zero);
        var order = first.AddComponent<Quorin.UIChangeSiblingIndex>();
        // Among three siblings the last index is 2. Return must restore the index held before
        // SetLast, here 0.
        order.SetLast();
        Assert.Equal(2, first.Transform.GetSiblingIndex());
        order.Return();
        Assert.Equal(0, first.Transform.GetSiblingIndex());
    }

    [Fact]
    public void The_label_pulses_between_its_opacities()
    {
        var obj = Rect("Blink", null, Vector2.Zero);
        var label = obj.AddComponent<Label>();
        obj.AddComponent<vlText>();
        obj.AddComponent<UITextFade>();
        _host.Step();
        // Twenty frames bring the opacity down to 0.1 and twenty more bring it back to 1.
        _host.StepSeconds(2.0);
        Assert.Equal(0.1f, label.Color.A, 2);
        _host.StepSeconds(2.0);
        Assert.Equal(1f, label.Color.A, 2);
        // The tween must end with its object and not go on driving a destroyed label.
        EngineObject.Destroy(obj);
        _host.Step();
        Assert.False(Quorin.Engine.Tweening.Tweens.IsTweening(label));
    }
}

public sealed class UnitBoneTypeTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    /// <summary>
    /// The value 9, made by a cast, must give an empty string, not an exception.
    /// </summary>
    [Theory]
    [InlineData(Quorin.Generated.Enum.UnitBoneType.Master, "master")]
    [InlineData(Quorin.Generated.Enum.UnitBoneType.Master01Front, "master_01_front")]
    [InlineData(Quorin.Generated.Enum.UnitBoneType.Idle02Chara, "idle02_chara")]
    [InlineData(Quorin.Generated.Enum.UnitBoneType.Bone2, "bone2")]
    [InlineData(Quorin.Generated.Enum.UnitBoneType.BodyUp, "body_up")]
    [InlineData((Quorin.Generated.Enum.UnitBoneType)9, "")]
    public void Each_bone_has_its_skeleton_name(Quorin.Generated.Enum.UnitBoneType bone, string name)
    {
        Assert.Equal(name, Quorin.Generated.Enum.UnitBoneTypeExtensions.StringValue(bone));
        Assert.Equal(5, Quorin.Generated.Enum.UnitBoneTypeExtensions.Dict.Count);
    }
}
