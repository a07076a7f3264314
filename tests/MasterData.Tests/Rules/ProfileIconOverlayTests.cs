/*
 * Checks how the JSON text describing a profile icon's overlay is read into a value, and when it
 * gives null. Expected and actual overlays are compared by value, so one assertion covers all
 * members.
 */
using Velloran.Quorin.MasterData;

namespace Quorin.MasterData.Tests.Rules;

public class ProfileIconOverlayTests
{
    [Fact]
    public void EveryMemberOfTheObjectIsRead()
    {
        const string json = """
            {"Text":"VIP","FontSizeMin":12,"FontSizeMax":28.5,"FontColor":"#FFD700","PosX":-4.5,"PosY":10,"Width":96,"Height":32}
            """;

        Assert.Equal(new ProfileIconOverlay("VIP", 12f, 28.5f, "#FFD700", -4.5f, 10f, 96f, 32f), ProfileIconOverlay.FromJson(json));
    }

    /// <summary>
    /// A string where a number belongs counts as 0, and a number where text belongs counts as
    /// empty. Names are case-sensitive, so "text" and "posx" are ignored.
    /// </summary>
    [Theory]
    [InlineData("""{"Text":"NEW"}""")]
    [InlineData("""{"Text":"NEW","FontSizeMin":"12","FontColor":3,"Width":null,"Extra":[1,2]}""")]
    [InlineData("""{"text":"old","Text":"NEW","posx":5}""")]
    public void AbsentMembersAndMembersOfAnotherKindCountAsZeroOrEmpty(string json) =>
        Assert.Equal(new ProfileIconOverlay("NEW", 0f, 0f, "", 0f, 0f, 0f, 0f), ProfileIconOverlay.FromJson(json));

    /// <summary>
    /// Without a non-empty Text there is no overlay, whatever else is set. Malformed JSON, such as
    /// the last case with its missing brace, gives null instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(null)]
    [InlineData("")]
    [InlineData("""{"Text":""}""")]
    [InlineData("""{"FontSizeMin":12}""")]
    [InlineData("""{"text":"NEW"}""")]
    [InlineData("""["Text","NEW"]""")]
    [InlineData("NEW")]
    [InlineData("""{"Text":"NEW" """)]
    public void AnEmptyTextOrOneThatIsNoObjectDrawsNothing(string? json) =>
        Assert.Null(ProfileIconOverlay.FromJson(json));
}
