/*
 * Checks how a PassiveIcon turns its images grey and shows its mark. The constructor builds a
 * small canvas tree with two images, a hidden mark and a UIGlayScale that holds the images and the
 * grey material, then wires them into the icon. The tests switch the icon and read the result from
 * the image materials, and in one case also from the commands the host drew.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.Client.Tests.Effects;

public sealed class GrayScaleTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly Material _grey = new(Shader.UIGreyScale, "UIGrayScale");
    private readonly Image _icon;
    private readonly Image _frame;
    private readonly SceneObject _ngMark;
    private readonly PassiveIcon _passive;

    public GrayScaleTests()
    {
        var canvas = new SceneObject("Canvas", rect: true);
        canvas.AddComponent<Canvas>();
        var root = new SceneObject("PassiveIcon", rect: true);
        root.Transform.SetParent(canvas.Transform, worldPositionStays: false);
        _icon = Child("Icon", root).AddComponent<Image>();
        _frame = Child("Frame", root).AddComponent<Image>();
        _ngMark = Child("NgUse", root);
        // The mark starts hidden, so a test that finds it active knows that the call showed it.
        _ngMark.SetActive(false);
        var grayscale = root.AddComponent<UIGlayScale>();
        grayscale.Images = [_icon, _frame];
        grayscale.MatGrasScale = _grey;
        _passive = root.AddComponent<PassiveIcon>();
        _passive.Icon = _icon;
        _passive.NgUseRoot = _ngMark;
        _passive.Grayscale = grayscale;
    }

    public void Dispose() => _host.Dispose();

    private static SceneObject Child(string name, SceneObject parent)
    {
        var child = new SceneObject(name, rect: true);
        child.Transform.SetParent(parent.Transform, worldPositionStays: false);
        child.RectTransform!.SizeDelta = new(64, 64);
        return child;
    }

    /// <summary>
    /// Steps one frame first, because the draw list shows a material change only once a frame is
    /// drawn. The filter on Image keeps other sources out of the comparison.
    /// </summary>
    private IEnumerable<Material?> DrawnMaterials()
    {
        _host.Step();
        return _host.LastDrawList.Commands.Where(c => c.Source is Image).Select(c => c.Material);
    }

    [Fact]
    public void The_images_switch_to_the_grey_material_and_back_to_their_default()
    {
        _passive.SetGrayScale(true);
        Assert.Equal((_grey, _grey), (_icon.Material, _frame.Material));
        Assert.Equal([_grey, _grey], DrawnMaterials());

        _passive.SetGrayScale(false);
        Assert.Equal((_icon.DefaultMaterial, _frame.DefaultMaterial), (_icon.Material, _frame.Material));
        // An image on its default material is drawn with a null material in its command, although
        // its Material property returns the default.
        Assert.Equal([null, null], DrawnMaterials());
    }

    [Theory]
    [InlineData(true)]
    [InlineData(false)]
    public void The_championship_mark_and_the_grey_follow_on(bool on)
    {
        // The opposite value goes first, so that both cases test a real change; without it, false
        // would pass on the untouched starting state.
        _passive.SetChampionshipNgUse(!on);
        _passive.SetChampionshipNgUse(on);

        Assert.Equal(on, _ngMark.ActiveSelf);
        Assert.Same(on ? _grey : _icon.DefaultMaterial, _icon.Material);
        Assert.Same(on ? _grey : _frame.DefaultMaterial, _frame.Material);
    }

    [Fact]
    public void A_passive_icon_without_a_grey_switch_and_a_switch_with_destroyed_images_are_left_alone()
    {
        var bare = new SceneObject("Bare", rect: true).AddComponent<PassiveIcon>();
        bare.SetChampionshipNgUse(true);
        bare.SetGrayScale(true);

        // The switch still lists the destroyed frame in its Images. The call must get past it and
        // still turn the icon grey.
        EngineObject.DestroyImmediate(_frame);
        _passive.SetGrayScale(true);
        Assert.Same(_grey, _icon.Material);
    }
}
