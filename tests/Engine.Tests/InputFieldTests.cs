/*
 * Drives an input field with taps, typed text and key presses, and checks its text, caret,
 * selection, submission and filtering. The constructor builds an event system, a canvas and a
 * field with a label, then runs one frame; a test must tap the field to focus it before typing.
 * Press and Type run frames themselves, while the script test queues all its events first and runs
 * a single frame, so that their order within a frame is tested.
 */
using Quorin.Engine.EventSystems;
using Quorin.Engine.Text;
using Quorin.Engine.UI;
using static Quorin.Engine.Tests.UiBuilder;

namespace Quorin.Engine.Tests;

public sealed class InputFieldTests : HostedTest
{
    private readonly EventSystem _events;
    private readonly InputField _field;

    public InputFieldTests()
    {
        _events = AddEventSystem();
        var canvas = AddCanvas("Canvas");
        _field = AddWidget<InputField>("Field", canvas.Transform, new Rect(0, 0, 300, 40));
        var text = Place("Text", _field.Transform, new Rect(0, 0, 300, 40)).AddComponent<Label>();
        text.Font = new Font("fake", new FakeFace("fake"));
        // The label covers the whole field, so it must not take the taps meant for the field
        // beneath it.
        text.RaycastTarget = false;
        _field.TextComponent = text;
        Host.Step();
    }

    private void Press(KeyCode key, params KeyCode[] held)
    {
        // Modifiers go down before the key and come up after it, so they are held in the frame
        // that handles the key. The second Step delivers the releases, leaving no key down for the
        // next call.
        foreach (var modifier in held) Host.Input.KeyDown(modifier);
        Host.Input.KeyDown(key);
        Host.Step();
        Host.Input.KeyUp(key);
        foreach (var modifier in held) Host.Input.KeyUp(modifier);
        Host.Step();
    }

    private void Type(string text)
    {
        Host.Input.Type(text);
        Host.Step();
    }

    [Fact]
    public void ATapFocusesTheFieldAndTypedTextGoesInAtTheCaret()
    {
        var submitted = new List<string>();
        _field.Submitted.AddListener(submitted.Add);
        Host.Tap(CentreOf(_field));
        Assert.True(_field.IsFocused);

        // The text goes "helo", then "hello" with "l" put in at caret 3, then "hell" after End and
        // Backspace, and at last "hello!".
        Type("helo");
        Press(KeyCode.LeftArrow);
        Type("l");
        Press(KeyCode.End);
        Press(KeyCode.Backspace);
        Type("o!");
        Press(KeyCode.Enter);

        Assert.Equal("hello!", _field.Text);
        Assert.Equal(["hello!"], submitted);
        Assert.False(_field.IsFocused);
        Assert.Null(_events.CurrentSelected);
        Assert.Equal("hello!", _field.TextComponent!.Text);
    }

    // Typing and keys that all come between two frames, in this order: "{Key}" presses and releases a key.
    [Theory]
    [InlineData("a{Enter}b", LineType.MultiLineNewline, "a\nb")]
    [InlineData("{Enter}x", LineType.MultiLineNewline, "\nx")]
    [InlineData("ab{Backspace}c", LineType.SingleLine, "ac")]
    [InlineData("ab{Home}c{End}d", LineType.SingleLine, "cabd")]
    [InlineData("hi{Enter}lost", LineType.SingleLine, "hi")]
    public void TypingAndKeysWithinOneFrameEditInTheOrderTheyCame(string script, LineType lineType, string expected)
    {
        _field.LineType = lineType;
        var submitted = new List<string>();
        _field.Submitted.AddListener(submitted.Add);
        Host.Tap(CentreOf(_field));

        // The capturing group makes Split keep the key tokens: "a{Enter}b" gives "a", "{Enter}"
        // and "b". A script that begins with a key yields an empty first part, which the length
        // check below skips.
        foreach (var part in System.Text.RegularExpressions.Regex.Split(script, @"(\{\w+\})"))
        {
            if (part.StartsWith('{'))
            {
                var key = Enum.Parse<KeyCode>(part[1..^1]);
                Host.Input.KeyDown(key);
                Host.Input.KeyUp(key);
            }
            else if (part.Length > 0)
            {
                Host.Input.Type(part);
            }
        }
        Host.Step();

        Assert.Equal(expected, _field.Text);
        // Enter submits only in a single-line field. In "hi{Enter}lost" it submits "hi" and the
        // text after it is dropped; in a multi-line field it adds a line break and nothing is
        // submitted.
        Assert.Equal(lineType == LineType.SingleLine && script.Contains("{Enter}", StringComparison.Ordinal) ? [expected] : [], submitted);
    }

    [Fact]
    public void SelectionIsReplacedByTypingAndShiftArrowsExtendIt()
    {
        _field.Text = "abcdef";
        Host.Tap(CentreOf(_field));
        Press(KeyCode.LeftArrow, KeyCode.LeftShift);
        Press(KeyCode.LeftArrow, KeyCode.LeftShift);
        // The caret moved from 6 to 4 while the anchor stayed at 6, so "ef" is selected and the
        // next typed character replaces it.
        Assert.Equal((4, 6), (_field.CaretPosition, _field.SelectionAnchor));

        Type("X");
        Assert.Equal("abcdX", _field.Text);

        Press(KeyCode.A, KeyCode.LeftControl);
        Press(KeyCode.Delete);
        Assert.Equal("", _field.Text);
    }

    [Theory]
    [InlineData(ContentType.IntegerNumber, 0, "-12a3-4", "-1234")]
    [InlineData(ContentType.DecimalNumber, 0, "1.2.3", "1.23")]
    [InlineData(ContentType.Alphanumeric, 0, "ab c!9", "abc9")]
    [InlineData(ContentType.Pin, 4, "123456", "1234")]
    [InlineData(ContentType.Standard, 5, "こんにちは世界", "こんにちは")]
    public void ContentTypesAndTheLimitFilterTypedText(ContentType type, int limit, string typed, string expected)
    {
        _field.ContentType = type;
        // A limit of 0 means no limit, as the rows with 0 show.
        _field.CharacterLimit = limit;
        Host.Tap(CentreOf(_field));

        Type(typed);

        Assert.Equal(expected, _field.Text);
        // Only the displayed text is masked; Text still holds the digits.
        if (type == ContentType.Pin) Assert.Equal("****", _field.DisplayText);
    }
}
