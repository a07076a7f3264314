/*
 * Checks how a skeleton resolves attachments through its skin: the chosen skin is asked first, and
 * the default skin supplies what it lacks. Each test poses its own Skeleton over freshly loaded
 * fixture data.
 */
using Quorin.Engine.Skeletal;

namespace Quorin.Engine.Tests.Skeleton;

public sealed class SkinTests
{
    private readonly SkeletonData _data = SkeletonFixture.Load();

    [Fact]
    public void ASkinSwapsWhatTheSlotsShowByNameAndFallsBackToTheDefaultSkin()
    {
        // Skeleton alone would mean the enclosing namespace here, hence the qualified name.
        var skeleton = new Skeletal.Skeleton(_data);
        var defaultHand = skeleton.FindSlot("hand")!.Attachment;

        skeleton.SetSkin("red");

        var hand = Assert.IsType<RegionAttachment>(skeleton.FindSlot("hand")!.Attachment);
        Assert.Equal(("a", Color.FromHex("#FF0000")), (hand.Region.Name, hand.Color));
        // Red has no arm of its own: the default skin's shows.
        Assert.Same(_data.DefaultSkin!.GetAttachment(0, "arm"), skeleton.FindSlot("arm")!.Attachment);

        // The cast picks the Skin overload over the one that takes a name.
        skeleton.SetSkin((Skin?)null);
        Assert.Same(defaultHand, skeleton.FindSlot("hand")!.Attachment);
        Assert.Throws<ArgumentException>(() => skeleton.SetSkin("green"));
    }

    [Fact]
    public void CombinedSkinsTakeTheLaterSkinsEntriesOverTheEarlierOnes()
    {
        var combined = new Skin("red fists");
        combined.AddSkin(_data.FindSkin("red")!);
        combined.AddSkin(_data.FindSkin("fists")!);
        var skeleton = new Skeletal.Skeleton(_data);

        skeleton.SetSkin(combined);

        // "red" brings a hand and a fist, "fists" an arm.
        Assert.Equal(3, combined.Count);
        // "fists" draws the arm from "b", where the default skin uses "a".
        Assert.Equal("b", ((RegionAttachment)skeleton.FindSlot("arm")!.Attachment!).Region.Name);
        Assert.Equal("a", ((RegionAttachment)skeleton.FindSlot("hand")!.Attachment!).Region.Name);
        skeleton.SetAttachment("hand", "fist");
        Assert.IsType<MeshAttachment>(skeleton.FindSlot("hand")!.Attachment);
        Assert.Throws<ArgumentException>(() => skeleton.SetAttachment("hand", "glove"));
    }
}
