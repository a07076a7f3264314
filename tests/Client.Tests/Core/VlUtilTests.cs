/*
 * Tests the VlUtil helpers for easing, formatting, splitting text, naming hashes and testing bits.
 * Most bad input gives a fallback: a failed format returns the format text and a bad number reads
 * as zero. Splitting null text throws.
 */
using VlPkg.Util;

namespace Quorin.Client.Tests.Core;

public sealed class VlUtilTests
{
    /// <summary>
    /// Progress is clamped to 0..1 for the known curves: EaseOutQuad at 1.5 gives 1, where the bare
    /// formula 1 - (1 - 1.5)² would give 0.75. An undefined easing returns progress unchanged and
    /// unclamped.
    /// </summary>
    [Theory]
    [InlineData(VlEasing.Linear, -1f, 0f)]
    [InlineData(VlEasing.Linear, 0.3f, 0.3f)]
    [InlineData(VlEasing.EaseInQuad, 0.5f, 0.25f)]
    [InlineData(VlEasing.EaseOutQuad, 0.5f, 0.75f)]
    [InlineData(VlEasing.EaseOutQuad, 1.5f, 1f)]
    [InlineData(VlEasing.EaseInOutQuad, 0.25f, 0.125f)]
    [InlineData(VlEasing.EaseInOutQuad, 0.5f, 0.5f)]
    [InlineData(VlEasing.EaseInOutQuad, 0.75f, 0.875f)]
    [InlineData(VlEasing.EaseInCubic, 0.5f, 0.125f)]
    [InlineData(VlEasing.EaseOutCubic, 0.5f, 0.875f)]
    [InlineData(VlEasing.EaseOutQuart, 0.5f, 0.9375f)]
    [InlineData(VlEasing.EaseOutQuint, 0.5f, 0.96875f)]
    [InlineData(VlEasing.EaseInOutCubic, 0.25f, 0.0625f)]
    [InlineData(VlEasing.EaseInOutCubic, 0.75f, 0.9375f)]
    [InlineData((VlEasing)99, 1.7f, 1.7f)]
    [InlineData((VlEasing)99, -0.3f, -0.3f)]
    public void EasingCurves(VlEasing easing, float progress, float expected) =>
        Assert.Equal(expected, VlUtil.Ease(easing, progress), 5);

    /// <summary>
    /// EaseInQuad at 0.5 is 0.25, and 10 + (20 - 10) * 0.25 = 12.5.
    /// </summary>
    [Fact]
    public void EasingBetweenTwoValues() => Assert.Equal(12.5f, VlUtil.Ease(VlEasing.EaseInQuad, 10f, 20f, 0.5f), 5);

    [Fact]
    public void FormatFillsPlaceholders() => Assert.Equal("a-7", VlUtil.Format("{0}-{1}", "a", 7));

    [Fact]
    public void AFailedFormatIsLoggedAndReturnsTheFormat()
    {
        // The scope gives the test a log to read, since the failure shows only there and in the
        // unformatted result.
        using var folder = new DataFolderScope();
        Assert.Equal("{1}", VlUtil.Format("{1}", "only"));
        Assert.Contains("error: Format Error: {1} is ", folder.LogText, StringComparison.Ordinal);
    }

    [Theory]
    [InlineData(null, null)]
    [InlineData("", "")]
    [InlineData("a_b_c", "a-b-c")]
    public void ReplaceStrLeavesEmptyTextAlone(string? text, string? expected) => Assert.Equal(expected, VlUtil.ReplaceStr(text!, "_", "-"));

    [Fact]
    public void SplittingKeepsEmptyPiecesAndReadsBadNumbersAsZero()
    {
        // Both "a" and the empty piece become 0, so the numbers keep the positions of their
        // pieces.
        Assert.Equal([1, 0, 0, 3], VlUtil.StringToIntArray("1_a__3", '_'));
        Assert.Equal(["1", "a", "", "3"], VlUtil.StringToStringArray("1_a__3", '_'));
        Assert.Throws<NullReferenceException>(() => VlUtil.StringToIntArray(null!, '_'));
    }

    [Fact]
    public void HashNamesAreTheFirstEightDigitsOfTheLeftPaddedHex()
    {
        // The hex is padded on the left to more than eight digits before it is cut. Padding to
        // eight would give 00000005, with the 5 still visible.
        Assert.Equal("h00000000", VlUtil.ConvertHashByteToString([0x05]));
        byte[] md5 = [0x0a, 0xff, 0x03, 0x40, 0x11, 0x22, 0x33, 0x44, 0x55, 0x66, 0x77, 0x88, 0x99, 0xaa, 0xbb, 0xcc];
        Assert.Equal("h0aff0340", VlUtil.ConvertHashByteToString(md5));
    }

    /// <summary>
    /// All the target's bits must be set: 0110 &amp; 0011 is 0010, which isn't the whole target, so
    /// false. A target of 0 asks for nothing and is true.
    /// </summary>
    [Theory]
    [InlineData(0b0110, 0b0010, true)]
    [InlineData(0b0110, 0b0011, false)]
    [InlineData(0b0110, 0, true)]
    public void BitFieldHoldsEveryTargetBit(int bitField, int target, bool expected) => Assert.Equal(expected, VlUtil.IsEnableBf(bitField, target));
}
