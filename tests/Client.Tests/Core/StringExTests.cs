/*
 * Tests the string helpers in StringEx: line breaks, suffixes, lenient parsing, formatting with a
 * reused StringBuilder, and joining lists. Parsing falls back to a default on bad text, whereas a
 * bad format index or a null text given to ExEndsWith throws.
 */
using Velloran.Quorin;

namespace Quorin.Client.Tests.Core;

public sealed class StringExTests
{
    private enum Colour
    {
        /// <summary>
        /// The zero member is what the generic ToEnum gives for an unknown name.
        /// </summary>
        None = 0,
        Red = 1,
    }

    /// <summary>
    /// The doubled backslashes give the two characters of an escape, such as a backslash and an n,
    /// which count as a break too. A CR LF pair gives one replacement, "a|b" and not "a||b".
    /// </summary>
    [Theory]
    [InlineData("a\r\nb")]
    [InlineData("a\\nb")]
    [InlineData("a\\r\\nb")]
    [InlineData("a\\rb")]
    [InlineData("a\nb")]
    [InlineData("a\rb")]
    public void EveryKindOfLineBreakBecomesOneReplacement(string text) => Assert.Equal("a|b", text.ReplaceNewLine("|"));

    [Fact]
    public void LineBreaksDefaultToThePlatformsAndCanBeOmitted()
    {
        Assert.Equal("a" + Environment.NewLine + "b" + Environment.NewLine + "c", "a\nb\\nc".ReplaceNewLine());
        Assert.Equal("abc", "a\r\nb\nc".OmitNewLine());
    }

    /// <summary>
    /// Empty text counts as one line, and a final line feed opens another: "a\nb\n" has two feeds,
    /// so 3.
    /// </summary>
    [Theory]
    [InlineData("", 1)]
    [InlineData("a\nb\n", 3)]
    [InlineData("a\r\nb", 2)]
    public void LineCountIsOneMoreThanTheLineFeeds(string text, int expected) => Assert.Equal(expected, text.LineCount());

    /// <summary>
    /// "c" does end "abc", but a one-character suffix gives false.
    /// </summary>
    [Theory]
    [InlineData("abc", "bc", true)]
    [InlineData("abc", "c", false)]
    [InlineData("abc", "ab", false)]
    [InlineData("abc", "abc", true)]
    [InlineData("bc", "abc", false)]
    public void ExEndsWithNeedsTwoCharacters(string text, string suffix, bool expected) => Assert.Equal(expected, text.ExEndsWith(suffix));

    [Fact]
    public void ExEndsWithFailsOnNone() => Assert.Throws<ArgumentNullException>(() => ((string)null!).ExEndsWith("c"));

    [Fact]
    public void ParsingNeverFails()
    {
        Assert.Equal(12, "12".ToInt());
        Assert.Equal(0, "x".ToInt());
        Assert.Equal(0, ((string?)null).ToInt());
        Assert.Equal(9000000000L, "9000000000".ToLong());
        Assert.Equal(1.5f, "1.5".ToFloat());
        Assert.Equal(0f, "one".ToFloat());
        Assert.True("True".ToBool());
        Assert.False("yes".ToBool());
        Assert.Equal(Colour.Red, "Red".ToEnum<Colour>());
        Assert.Equal(Colour.None, "Blue".ToEnum<Colour>());
        Assert.Equal(Colour.Red, "Red".ToEnum(typeof(Colour)));
        // Names are case-sensitive, and the overload that takes a Type returns null on failure
        // instead of the zero member.
        Assert.Null("red".ToEnum(typeof(Colour)));
    }

    [Fact]
    public void FormattingBorrowsAndReturnsBuilders()
    {
        Assert.Equal("Lv.3/5", StringEx.AppendFormat("Lv.{0}/{1}", 3, 5));
        Assert.Equal("a+b", StringEx.AppendFormat("{0}+{1}", "a", "b"));
        // With an empty or null format the argument itself is returned.
        Assert.Equal("plain", StringEx.AppendFormat("", "plain"));
        Assert.Equal("plain", StringEx.AppendFormat(null, "plain"));
        Assert.Equal("x=1,y=z", StringEx.AppendFormat("x={0},y={1}", 1, "z"));
        Assert.Equal("007", 7.ToStringFormat("{0:D3}"));
        Assert.Equal("hi Ann, 3 left", "hi {name}, {n} left".ReplaceFormat(new Dictionary<string, string> { ["{name}"] = "Ann", ["{n}"] = "3" }));
        Assert.Throws<FormatException>(() => StringEx.AppendFormat("{1}", "only"));

        var builder = StringEx.UseBuilder().Append("text");
        // Flash returns the text, empties the builder and hands it back, so the next UseBuilder
        // gives the same instance with length 0.
        Assert.Equal("text", StringEx.Flash(builder));
        Assert.Same(builder, StringEx.UseBuilder());
        Assert.Equal(0, builder.Length);
    }

    [Fact]
    public void CombineJoinsWithTheSeparator()
    {
        Assert.Equal("a,b", new List<string> { "a", "b" }.Combine(","));
        Assert.Equal("a" + Environment.NewLine + "b", new List<string> { "a", "b" }.Combine());
        Assert.Equal("", ((List<string>?)null).Combine());
        Assert.Equal("", new List<string>().Combine(","));
    }
}
