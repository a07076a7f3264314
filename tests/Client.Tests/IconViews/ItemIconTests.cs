using Quorin.Engine;
using Quorin.Engine.UI;
using Quorin.UI;
using static Quorin.Client.Tests.IconViews.IconViewScope;

namespace Quorin.Client.Tests.IconViews;

public sealed class ItemIconTests : IDisposable
{
    private readonly IconViewScope _scope = new();

    public void Dispose() => _scope.Dispose();

    private static (ItemIcon Icon, Image Image) MakeIcon()
    {
        var obj = new SceneObject("ItemIcon", rect: true);
        var icon = obj.AddComponent<ItemIcon>();
        icon.Icon = Image("Icon", obj.Transform);
        icon.ProfileBadge = Child<ProfileBadgeComponent>("Badge", obj);
        icon.ProfileBg = Child<ProfileBGComponent>("Bg", obj);
        icon.UserIcon = Child<ProfileIconComponent>("UserIcon", obj);
        return (icon, icon.Icon);
    }

    private static T Child<T>(string name, SceneObject parent) where T : Component, new()
    {
        var obj = new SceneObject(name, rect: true);
        obj.Transform.SetParent(parent.Transform);
        obj.SetActive(false);
        return obj.AddComponent<T>();
    }

    [Fact]
    public void A_badge_after_an_item_hides_the_item_picture_and_shows_the_badge()
    {
        var (icon, image) = MakeIcon();
        icon.LoadItem(5);
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(image.Enabled);

        icon.LoadProfileBadge(12);
        Assert.False(image.Enabled);
        Assert.True(icon.ProfileBadge!.SceneObject.ActiveSelf);
        Assert.False(icon.ProfileBg!.SceneObject.ActiveSelf);
        Assert.False(icon.UserIcon!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_after_a_badge_shows_over_the_badge_which_stays_active()
    {
        var (icon, image) = MakeIcon();
        icon.LoadProfileBadge(12);
        icon.LoadItem(5);
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.True(image.Enabled);
        Assert.True(icon.ProfileBadge!.SceneObject.ActiveSelf);
    }

    [Fact]
    public void An_item_picture_still_on_its_way_does_not_cover_a_profile_widget_shown_meanwhile()
    {
        var (icon, image) = MakeIcon();
        icon.LoadItem(5);
        icon.LoadProfileBg(3);
        _scope.Icons.Complete(0);
        _scope.Settle();
        Assert.False(image.Enabled);
        Assert.True(icon.ProfileBg!.SceneObject.ActiveSelf);
    }
}
