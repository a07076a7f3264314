/*
 * Checks how ProfileBannerComponent picks its picture, mirrors the image and then fetches an
 * effect material. The scope holds picture requests until a test completes them by index, counted
 * over the whole test, while FakeGameAssets answers the material requests. This lets a test look
 * at the states between request, picture and effect, and deliver an answer after a newer Load.
 */
using System.Numerics;
using Quorin.Client.Tests.Assets;
using Quorin.Engine.Rendering;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;

namespace Quorin.Client.Tests.Profile;

public sealed class ProfileBannerTests : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly FakeGameAssets _assets = new();
    private readonly Material _effect = new(Shader.UIDefault, "ProfileBanner/profilebanner_effect_003");
    private readonly ProfileBannerComponent _banner;
    private readonly Image _image;

    public ProfileBannerTests()
    {
        _assets.Assets["ProfileBanner/profilebanner_effect_003"] = _effect;
        _banner = ProfileScope.Widget<ProfileBannerComponent>(out _image);
        // The uneven scale shows which axis gets written: a default banner keeps 0.5, a side
        // banner sets x to 1 or -1, and y and z stay at 2 and 3.
        _image.Transform.LocalScale = new Vector3(0.5f, 2f, 3f);
    }

    public void Dispose()
    {
        _assets.Dispose();
        _scope.Dispose();
    }

    private void Load(int id, bool isLeft) => _scope.OnEngine(() => _banner.Load(id, isLeft));

    /// <summary>
    /// Banner 20 has one picture for both sides, so isLeft changes nothing. Banner 21 adds _l or
    /// _r, and banner 22 also carries a language ending.
    /// </summary>
    [Theory]
    [InlineData(20, true, "ProfileBanner/profilebanner_00000200", 0.5f)]
    [InlineData(20, false, "ProfileBanner/profilebanner_00000200", 0.5f)]
    [InlineData(21, true, "ProfileBanner/profilebanner_00000210_l", 1f)]
    [InlineData(21, false, "ProfileBanner/profilebanner_00000210_r", -1f)]
    [InlineData(22, false, "ProfileBanner/profilebanner_00000220_r_en", -1f)]
    public void A_side_banner_loads_its_side_and_mirrors_on_the_right_while_a_default_banner_keeps_its_scale(int id, bool isLeft, string address, float scaleX)
    {
        Load(id, isLeft);
        Assert.Equal([address], _scope.Icons.Requested);
        Assert.False(_image.SceneObject.ActiveSelf);
        _scope.CompleteFrom(0);
        Assert.True(_image.SceneObject.ActiveSelf);
        Assert.Equal(new Vector3(scaleX, 2f, 3f), _image.Transform.LocalScale);
    }

    [Fact]
    public void The_effect_material_loads_after_the_picture_and_a_banner_without_effect_draws_plainly()
    {
        Load(21, true);
        _scope.Settle();
        // Settling first gives a material load the chance to start, so an empty list here means
        // that the effect really waits for the picture.
        Assert.Empty(_assets.Requests);
        _scope.CompleteFrom(0);
        _scope.Settle();
        Assert.Equal(["ProfileBanner/profilebanner_effect_003"], _assets.Requests);
        Assert.Same(_effect, _banner.EffectMaterial);
        Assert.Same(_effect, _image.Material);

        Load(20, true);
        _scope.CompleteFrom(1);
        Assert.Null(_banner.EffectMaterial);
        Assert.Same(_image.DefaultMaterial, _image.Material);
        Assert.Single(_assets.Requests);
    }

    [Fact]
    public void A_failed_picture_loads_no_effect_and_a_failed_effect_leaves_no_material()
    {
        Load(21, false);
        _scope.CompleteFrom(0, success: false);
        Assert.Empty(_assets.Requests);
        // A right-hand banner would have x at -1. It is still 0.5, so mirroring happens when the
        // picture arrives and not when it is requested.
        Assert.Equal(new Vector3(0.5f, 2f, 3f), _image.Transform.LocalScale);

        // With the table emptied, the effect is still requested but no material can be found for
        // it. The single request counted below belongs to this second load, since the first one
        // never got that far.
        _assets.Assets.Clear();
        Load(21, false);
        _scope.CompleteFrom(1);
        _scope.Settle();
        Assert.Single(_assets.Requests);
        Assert.Null(_banner.EffectMaterial);
    }

    [Fact]
    public void A_reload_drops_the_effect_of_the_earlier_banner()
    {
        // Hold keeps a material requested for banner 21 undelivered until CompleteAll, and by then
        // banner 20 is the current one. The late material must not be taken over.
        _assets.Hold = true;
        Load(21, true);
        _scope.CompleteFrom(0);
        Load(20, true);
        _scope.CompleteFrom(1);
        _assets.CompleteAll();
        _scope.Settle();
        Assert.Null(_banner.EffectMaterial);
    }
}
