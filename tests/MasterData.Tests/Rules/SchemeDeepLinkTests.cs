/*
 * Checks how a value is taken out of a deep link. The link must hold the arg marker, then serial,
 * a scheme id and a value, joined by underscores, and the id must have a row in the scheme table.
 * Anything else gives null, which differs from an empty value.
 */
using Velloran.Quorin.MasterData;
using Velloran.Quorin.MasterData.Tables;

namespace Quorin.MasterData.Tests.Rules;

public class SchemeDeepLinkTests
{
    /// <summary>
    /// Scheme 40 has a null text but still counts: the row's existence decides, not its content.
    /// </summary>
    private static readonly SchemeMasterTable Schemes = new([new(12, "PRIZE_12"), new(40, null)]);

    /// <summary>
    /// The value ends at the next underscore, so ABC_DEF gives ABC. With two markers the later
    /// one's value is returned. The escaped question mark is matched in upper case, so %3f finds
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData("https://link.example/open?arg%3Fserial_12_ABC", "ABC")]
    [InlineData("quorin://open/arg?serial_12_ABC", "ABC")]
    [InlineData("arg%3Fserial_12_ABC_DEF", "ABC")]
    [InlineData("arg%3Fserial_40_", "")]
    [InlineData("arg%3Fserial_12_X&arg?serial_40_Y", "Y")]
    [InlineData("arg%3Fserial_twelve_ABC", null)]
    [InlineData("arg%3Fserial_12", null)]
    [InlineData("arg%3Fserial_13_ABC", null)]
    [InlineData("arg%3Fcode_12_ABC", null)]
    [InlineData("arg%3fserial_12_ABC", null)]
    [InlineData("serial_12_ABC", null)]
    [InlineData("", null)]
    [InlineData(null, null)]
    public void TheValueAfterASerialWithASchemeRowIsSent(string? link, string? expected) =>
        Assert.Equal(expected, SchemeDeepLink.FindSchemeValue(link, Schemes));

    [Fact]
    public void LinksAndValuesBeyondTheirBoundsAreIgnored()
    {
        var longest = new string('v', SchemeDeepLink.MaxValueLength);

        // The 14-character prefix plus the longest value must also stay within MaxLinkLength, or
        // this would return null for the wrong reason.
        Assert.Equal(longest, SchemeDeepLink.FindSchemeValue("arg?serial_12_" + longest, Schemes));
        Assert.Null(SchemeDeepLink.FindSchemeValue("arg?serial_12_" + longest + "v", Schemes));
        // Fills the link up to exactly MaxLinkLength, which is still accepted; one more character
        // in front is refused.
        var padding = new string('p', SchemeDeepLink.MaxLinkLength - "arg?serial_12_ABC".Length);
        Assert.Equal("ABC", SchemeDeepLink.FindSchemeValue(padding + "arg?serial_12_ABC", Schemes));
        Assert.Null(SchemeDeepLink.FindSchemeValue("p" + padding + "arg?serial_12_ABC", Schemes));
    }
}
