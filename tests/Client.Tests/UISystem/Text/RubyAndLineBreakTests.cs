/*
 * Checks how label text is rewritten before it is shown: ruby tags become raised half-size
 * readings, and bars and br tags become line breaks. The ruby rule is tested directly on its
 * helper, the rest through a label built by Label(). Tests with keys write rows straight into the
 * static message lookup, without a store, and Dispose clears it. Such rows must be in place before
 * the label is created, since a label with a key reads its text then.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.Text;

public sealed class RubyAndLineBreakTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose()
    {
        MessageDictionary.MessageLookup.Clear();
        _host.Dispose();
    }

    // The reading is drawn at half size over its base, centred; the wider of the two takes the room.
    [Theory]
    [InlineData("<r=abc>XY</r>", "XY<space=-1.75em><voffset=1em><size=50%>abc</size></voffset><space=0.25em>")]
    [InlineData("<r=\"ab\">X</r>", "X<space=-1.00em><voffset=1em><size=50%>ab</size></voffset>")]
    [InlineData("<r=abcde>X</r>", "<space=0.75em>X<space=-1.75em><voffset=1em><size=50%>abcde</size></voffset>")]
    [InlineData("<r=a>XYZ</r>", "XYZ<space=-1.75em><voffset=1em><size=50%>a</size></voffset><space=1.25em>")]
    [InlineData("<R=ab>X</R>", "X<space=-1.00em><voffset=1em><size=50%>ab</size></voffset>")]
    [InlineData("A<r=ab>X</r>B<r=ab>X</r>", "AX<space=-1.00em><voffset=1em><size=50%>ab</size></voffset>BX<space=-1.00em><voffset=1em><size=50%>ab</size></voffset>")]
    [InlineData("no tags", "no tags")]
    public void RubyTagsExpandToSpacedHalfSizeReadings(string text, string expanded) =>
        Assert.Equal(expanded, RubyTextUtil.GetExpandText(text));

    /// <summary>
    /// Null is shown as empty text, and tags are matched in lower case: the label leaves
    /// &lt;R=ab&gt; alone although RubyTextUtil by itself expands it. In the ruby row "ab" at half
    /// size is 2 x 0.5 = 1em, as wide as X, so the text steps back 1.00em and needs no padding.
    /// </summary>
    [Theory]
    [InlineData("one|two<br>three", "one\ntwo\nthree")]
    [InlineData("a||b", "a\n\nb")]
    [InlineData(null, "")]
    [InlineData("", "")]
    [InlineData("<r=ab>X</r>|", "X<space=-1.00em><voffset=1em><size=50%>ab</size></voffset>\n")]
    [InlineData("<R=ab>X</R>", "<R=ab>X</R>")]
    [InlineData("<BR>", "<BR>")]
    public void TheLabelBreaksLinesAtBarsAndBrTagsAndExpandsLowerCaseRubyTags(string? text, string shown)
    {
        var label = Label();
        label.SetText(text);
        Assert.Equal(shown, label.text);
    }

    [Fact]
    public void AKeyWithoutATextShowsTheKeyUnlessTheLabelKeepsItsTextThen()
    {
        // The bar in the text shows that a text found by key goes through the same line breaking
        // as one set directly.
        MessageDictionary.MessageLookup["TITLE"] = new Velloran.Quorin.MasterData.MessageMaster(1, "TITLE", null, "Title|Screen", null, null, null, null);
        var label = Label();

        label.SetTextByKey("TITLE");
        Assert.Equal("Title\nScreen", label.text);
        label.SetTextByKey("MISSING_KEY");
        Assert.Equal("MISSING_KEY", label.text);
        // The label shows MISSING_KEY at this point, so TITLE is set again first. After that
        // neither an unknown key nor an empty one may change the text.
        label.DisplayKeyOnError = false;
        label.SetTextByKey("TITLE");
        label.SetTextByKey("MISSING_KEY");
        label.SetTextByKey("");
        Assert.Equal("Title\nScreen", label.text);
    }

    [Fact]
    public void ALabelShowsItsKeysTextWhenCreatedAndATypedTextPassesThroughTheSameRules()
    {
        MessageDictionary.MessageLookup["COUNT"] = new Velloran.Quorin.MasterData.MessageMaster(1, "COUNT", null, "{0}<br>{1}", null, null, null, null);
        // Without arguments the placeholders are shown as they stand. The second label has an
        // empty key and so keeps the text typed into it.
        var keyed = Label("COUNT", "");
        var typed = Label("", "typed|text");

        Assert.Equal("{0}\n{1}", keyed.text);
        Assert.Equal("typed\ntext", typed.text);
        // Format fills the text of the label's own key, while SetTextByKeyFormat is told the key
        // and so works on a label that has none.
        keyed.Format("7", "9");
        Assert.Equal("7\n9", keyed.text);
        typed.SetTextByKeyFormat("COUNT", "1", "2");
        Assert.Equal("1\n2", typed.text);
    }

    private static vlText Label(string key = "", string text = "")
    {
        vlText? label = null;
        // The callback runs during Instantiate and sets the captured variable, so label is not
        // null on return. Text and key are set inside it, so the label has both when it is
        // created.
        new Template("label", () =>
        {
            var item = new SceneObject("Label", rect: true);
            item.AddComponent<Label>().Text = text;
            label = item.AddComponent<vlText>();
            label.LocalizeKey = key;
            return item;
        }).Instantiate();
        return label!;
    }
}
