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
        text.RaycastTarget = false;
        _field.TextComponent = text;
        Host.Step();
    }

    private void Press(KeyCode key, params KeyCode[] held)
    {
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

    [Fact]
    public void SelectionIsReplacedByTypingAndShiftArrowsExtendIt()
    {
        _field.Text = "abcdef";
        Host.Tap(CentreOf(_field));
        Press(KeyCode.LeftArrow, KeyCode.LeftShift);
        Press(KeyCode.LeftArrow, KeyCode.LeftShift);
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
        _field.CharacterLimit = limit;
        Host.Tap(CentreOf(_field));

        Type(typed);

        Assert.Equal(expected, _field.Text);
        if (type == ContentType.Pin) Assert.Equal("****", _field.DisplayText);
    }
}
