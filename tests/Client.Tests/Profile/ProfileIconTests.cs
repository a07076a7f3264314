/*
 * Checks ProfileIconComponent: which picture a preset icon requests, what its caption looks like,
 * when the finish callback runs and how greying changes the material. The scope holds each picture
 * until a test completes it by index, so the icon can be read before and after arrival. Callback
 * values are gathered in a list, which shows both what was reported and how often.
 */
using Quorin.Engine;
using Quorin.Engine.Rendering;
using Quorin.UI;
using Velloran.Quorin;
using static Quorin.UI.ProfileIconSelectModalController;

namespace Quorin.Client.Tests.Profile;

/// <summary>Preset icons from the icon master, their captions and the grey-out.</summary>
public sealed class ProfileIconTests : IDisposable
{
    private readonly ProfileScope _scope = new();
    private readonly ProfileIconComponent _icon = ProfileTemplates.PlaceIcon(new SceneObject("Root", rect: true), "Icon", new(120f, 120f), isSmall: false);
    /// <summary>
    /// Load passes this list's Add as the callback, so comparing with [true] checks the value and
    /// that it came exactly once.
    /// </summary>
    private readonly List<bool> _finished = [];

    public void Dispose() => _scope.Dispose();

    private void Load(int iconId, IconSelectMode mode = IconSelectMode.Profile) => _scope.OnEngine(() => _icon.Load(42, iconId, 1, mode, _finished.Add));

    [Fact]
    public void A_preset_icon_hides_everything_while_loading_then_shows_its_picture_and_caption()
    {
        // The placeholder is switched on by hand, so finding it hidden afterwards is due to Load.
        _icon.NoneBg!.SceneObject.SetActive(true);
        Load(2);
        // The address uses the image id of the master row and not the icon id: icon 2 has image
        // 12, padded to eight digits.
        Assert.Equal(["UserProfileIcon/userprofileicon_00000012"], _scope.Icons.Requested);
        Assert.False(_icon.Icon!.SceneObject.ActiveSelf);
        Assert.False(_icon.NoneBg.SceneObject.ActiveSelf);
        Assert.False(_icon.UploadRawImage!.SceneObject.ActiveSelf);
        Assert.False(_icon.ProfileIconFrameUI!.FrameImage!.SceneObject.ActiveSelf);
        Assert.Empty(_finished);

        var texture = _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(_icon.Icon.SceneObject.ActiveSelf);
        Assert.Same(texture, _icon.Icon.Sprite!.Texture);
        Assert.Equal([true], _finished);

        // The caption appears together with the picture. Its size range, colour, position and
        // extent are checked against icon 2's values, and the 0x80 shows that the colour's alpha
        // is read too.
        var text = _icon.Text!;
        Assert.True(text.SceneObject.ActiveSelf);
        Assert.Equal("GM", text.text);
        Assert.Equal((18f, 30f), (text.Label.MinSize, text.Label.MaxSize));
        Assert.Equal(Color.FromBytes(0xFF, 0, 0, 0x80), text.Label.Color);
        Assert.Equal(new System.Numerics.Vector2(4f, -6f), text.SceneObject.RectTransform!.AnchoredPosition);
        Assert.Equal(new System.Numerics.Vector2(90f, 24f), text.SceneObject.RectTransform.SizeDelta);
    }

    /// <summary>
    /// Id 77 ends up at image 0, and that picture is requested and reported like the others.
    /// </summary>
    [Theory]
    [InlineData(1, "UserProfileIcon/userprofileicon_00000011")]
    [InlineData(3, "UserProfileIcon/userprofileicon_00000013")]
    [InlineData(5, "UserProfileIcon/userprofileicon_00000015")]
    [InlineData(77, "UserProfileIcon/userprofileicon_00000000")]
    public void Without_a_caption_text_the_icon_shows_alone_and_still_reports_true(int iconId, string address)
    {
        Load(iconId);
        _scope.CompleteFrom(0);
        Assert.Equal([address], _scope.Icons.Requested);
        Assert.True(_icon.Icon!.SceneObject.ActiveSelf);
        Assert.False(_icon.Text!.SceneObject.ActiveSelf);
        Assert.Equal([true], _finished);
    }

    [Fact]
    public void A_caption_colour_that_does_not_parse_keeps_the_label_s_colour()
    {
        // The colour is read before loading, so that the comparison is with the label's own. A bad
        // colour must not hold back the text or the size range.
        var before = _icon.Text!.Label.Color;
        Load(4);
        _scope.CompleteFrom(0);
        Assert.Equal("New", _icon.Text.text);
        Assert.Equal(before, _icon.Text.Label.Color);
        Assert.Equal((22f, 26f), (_icon.Text.Label.MinSize, _icon.Text.Label.MaxSize));
    }

    [Fact]
    public void A_failed_preset_picture_stays_hidden_but_reports_true()
    {
        // The callback's true means that loading is over, not that a picture can be seen. A caller
        // waiting for it goes on after a failure as well.
        Load(1);
        _scope.CompleteFrom(0, success: false);
        Assert.False(_icon.Icon!.SceneObject.ActiveSelf);
        Assert.Equal([true], _finished);
    }

    [Fact]
    public void Id_zero_in_profile_mode_changes_nothing_and_calls_nothing_back()
    {
        // A first icon is loaded so that a change would be noticed. The one request, the visible
        // icon and the one callback value below all stem from it.
        Load(1);
        _scope.CompleteFrom(0);
        Load(0);
        _scope.Settle();
        Assert.Single(_scope.Icons.Requested);
        Assert.True(_icon.Icon!.SceneObject.ActiveSelf);
        Assert.Equal([true], _finished);
    }

    [Fact]
    public void A_player_without_an_icon_shows_the_placeholder_alone_and_no_blank_picture()
    {
        Load(0);
        _scope.Settle();
        // ActiveInHierarchy also leaves out images that are hidden through a parent, so the list
        // holds what would really be drawn.
        var shown = _icon.SceneObject.GetComponentsInChildren<Quorin.Engine.UI.Image>().Where(i => i.SceneObject.ActiveInHierarchy).Select(i => i.SceneObject.Name);
        Assert.Equal(["NoneBg"], shown);
        Assert.False(_icon.UploadRawImage!.SceneObject.ActiveInHierarchy);
    }

    [Fact]
    public void A_reload_drops_the_earlier_picture_and_its_callback()
    {
        // The first load gets its own list, which keeps the two callbacks apart.
        var first = new List<bool>();
        _scope.OnEngine(() => _icon.Load(42, 1, 1, IconSelectMode.Profile, first.Add));
        Load(2);
        // The newer request is completed first and the older one after it, so a late picture has
        // the chance to overwrite the newer one.
        var second = _scope.Icons.Complete(1);
        _scope.Settle();
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.Same(second, _icon.Icon!.Sprite!.Texture);
        Assert.Empty(first);
        Assert.Equal([true], _finished);
    }

    /// <summary>
    /// The three points fit 1 - (1 - f)²: a factor of 0.5 gives 1 - 0.25 = 0.75, while 0 and 1 stay
    /// as they are.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.5f, 0.75f)]
    [InlineData(1f, 1f)]
    public void Grey_scale_writes_the_eased_factor_into_a_private_copy_of_the_icon_material_that_blends_by_it(float factor, float written)
    {
        // The template's material is kept for comparison: greying must write to a copy, or icons
        // sharing the template would turn grey too. The picture is still pending when the factor
        // is set, so greying does not depend on its arrival.
        var template = _icon.Icon!.Material!;
        Load(1);
        _icon.SetGrayScale(factor);
        Assert.NotSame(template, _icon.Icon!.Material);
        Assert.Equal(written, _icon.Icon!.Material!.GetFloat(ProfileIconComponent.Factor), 5);
        Assert.Equal(0f, template.GetFloat(ProfileIconComponent.Factor));
        Assert.Equal((ProfileTemplates.IconShader, "UI/ProfileIcon"), (_icon.Icon!.Material.Shader, _icon.Icon!.Material.Name));
        Assert.Equal(ShaderEffect.GreyBlend, ProfileTemplates.IconShader.Effect);
        // The effect amount must follow the same factor, otherwise the number would be stored
        // without the shader blending by it.
        Assert.Equal(written, _icon.Icon!.Material.EffectAmount, 5);
    }

    [Fact]
    public void The_uploaded_picture_address_is_the_market_address_with_the_user_id()
    {
        // The base ends with a slash, and exactly one must stand before the path. The id has 13
        // digits, more than an int can hold, so it has to pass through as a long.
        SystemSettings.MarketUrl = "https://cdn.example/";
        Assert.Equal("https://cdn.example/app/user_icon/1234567890123.png", ProfileIconComponent.GetUploadProfileIconUrl(1234567890123));
    }

    [Fact]
    public void The_built_in_market_address_is_a_base_the_upload_path_can_follow() =>
        Assert.Equal("https://market.quorin.example/app/user_icon/7.png", ProfileIconComponent.GetUploadProfileIconUrl(7));
}
