/*
 * Puts several widgets derived from ProfileImageComponent through the same loading checks. Make
 * turns a kind string into a widget, its image and closures for showing and loading, so the
 * theories need no code for a single type. Pictures are completed by the index of their request
 * and then settled before the image is read, which lets a test change their order or let one fail.
 */
using Quorin.Engine.UI;
using Quorin.UI;

namespace Quorin.Client.Tests.Profile;

/// <summary>The one-image profile widgets: badge, background, Quorin frame and its background.</summary>
public sealed class ProfileImageWidgetTests : IDisposable
{
    private readonly ProfileScope _scope = new();

    public void Dispose() => _scope.Dispose();

    /// <summary>
    /// The strings must match the cases in Make: an unknown one raises no error there but falls
    /// into the default case and gets the frame background widget. The addresses show that ids 7, 8
    /// and 9 go through a master row to images 70, 80 and 90, while frame background 31 appears
    /// with its own number.
    /// </summary>
    public static TheoryData<string, string> Widgets => new()
    {
        { "badge", "ProfileBadge/profilebadge_00000070" },
        { "bg", "ProfileBG/profilebg_00000080" },
        { "bg small", "ProfileBGSmall/profilebg_s_00000080" },
        { "quorin frame", "ProfileQuorinFrame/profilequorinframe_00000090" },
        { "quorin frame bg", "ProfileQuorinFrameBg/profilequorinframebg_00000031" },
    };

    /// <summary>Makes the widget, loads the known id and tells whether its image shows.</summary>
    private (ProfileImageComponent Widget, Image Image, Func<bool> Shown, Action LoadKnown, Action LoadUnknown) Make(string kind)
    {
        switch (kind)
        {
            case "badge":
            {
                var w = ProfileScope.Widget<ProfileBadgeComponent>(out var image);
                // Id 7 has a master row and id 6 has none. The closures keep the widget, so a test
                // can load it repeatedly without knowing its type.
                return (w, image, () => image.SceneObject.ActiveSelf, () => _scope.OnEngine(() => w.Load(7)), () => _scope.OnEngine(() => w.Load(6)));
            }
            case "bg" or "bg small":
            {
                var w = ProfileScope.Widget<ProfileBGComponent>(out var image);
                // The size is fixed here for both closures, so a known and an unknown load of one
                // widget ask for the same variant.
                var small = kind == "bg small";
                return (w, image, () => image.SceneObject.ActiveSelf, () => _scope.OnEngine(() => w.Load(8, small)), () => _scope.OnEngine(() => w.Load(6, small)));
            }
            case "quorin frame":
            {
                var w = ProfileScope.Widget<ProfileQuorinFrameComponent>(out var image);
                return (w, image, () => image.SceneObject.ActiveSelf, () => _scope.OnEngine(() => w.Load(9)), () => _scope.OnEngine(() => w.Load(6)));
            }
            default:
            {
                var w = ProfileScope.Widget<ProfileQuorinFrameBgComponent>(out var image);
                // Here the image counts as shown only if the component is enabled and its object
                // is active, so hiding it in either way is recognised.
                return (w, image, () => image.Enabled && image.SceneObject.ActiveSelf, () => _scope.OnEngine(() => w.Load(31)), () => _scope.OnEngine(() => w.Load(0)));
            }
        }
    }

    [Theory]
    [MemberData(nameof(Widgets))]
    public void The_picture_is_hidden_while_it_loads_and_shown_with_its_sprite_when_it_arrives(string kind, string address)
    {
        var (widget, image, shown, loadKnown, _) = Make(kind);
        loadKnown();
        // The request is there right after the load, without settling, and the image is already
        // hidden and set to keep its aspect.
        Assert.Equal([address], _scope.Icons.Requested);
        Assert.False(shown());
        Assert.True(image.PreserveAspect);
        Assert.True(widget.IsLoading);

        var texture = _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(shown());
        Assert.Same(texture, image.Sprite!.Texture);
        Assert.False(widget.IsLoading);
    }

    [Theory]
    [MemberData(nameof(Widgets))]
    public void A_reload_drops_the_earlier_picture_and_a_failure_leaves_the_image_hidden(string kind, string address)
    {
        var (_, image, shown, loadKnown, _) = Make(kind);
        // Two loads leave requests 0 and 1 open. The second is completed first, so the first
        // arrives late and must not replace it.
        loadKnown();
        loadKnown();
        var second = _scope.Icons.Complete(1);
        _scope.Settle();
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.Same(second, image.Sprite!.Texture);

        // The image still holds the sprite of the load before. After a failure it must stay hidden
        // and not bring that old picture back.
        loadKnown();
        _scope.Icons.Complete(2, success: false);
        _scope.Settle();
        Assert.False(shown());
        // Three loads of one id make three requests, so loading the same id again is not skipped.
        Assert.Equal([address, address, address], _scope.Icons.Requested);
    }

    [Theory]
    [InlineData("badge")]
    [InlineData("bg")]
    [InlineData("quorin frame")]
    public void An_id_without_a_master_row_requests_nothing_drops_what_was_loading_and_stays_hidden(string kind)
    {
        var (widget, _, shown, loadKnown, loadUnknown) = Make(kind);
        // A known id is loaded first so that something is pending. The unknown id must end that
        // load at once, and its picture, completed afterwards, must be ignored.
        loadKnown();
        loadUnknown();
        Assert.False(widget.IsLoading);
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.False(shown());
        Assert.Single(_scope.Icons.Requested);
        // The missing row is logged as an error, and the shared start of the table names is enough
        // to find that line for each kind.
        Assert.Contains(_scope.LogErrors, line => line.Contains("profile_", StringComparison.Ordinal));
    }

    [Fact]
    public void A_destroyed_widget_ignores_its_picture()
    {
        var (widget, image, _, loadKnown, _) = Make("badge");
        loadKnown();
        // The destroy is settled before the picture is completed, so the completion meets a widget
        // that is already gone.
        Quorin.Engine.EngineObject.Destroy(widget.SceneObject);
        _scope.Settle();
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.Null(image.Sprite);
    }
}
