/*
 * Tests number images, count-up texts, gauges and the battery display, each built by hand from
 * scene objects. Widgets that change over time are driven by stepping the host at 0.05 seconds a
 * frame, so frame counts stand for exact times: 20 frames are one second. Digit images are checked
 * through the names of their sprites.
 */
using Quorin.Engine;
using Quorin.Engine.Hosting;
using Quorin.Engine.UI;
using Quorin.UI;
using Velloran.Quorin;
using Velloran.Quorin.UISystem;

namespace Quorin.Client.Tests.UISystem.SmallWidgets;

public sealed class SmallWidgetTests : IDisposable
{
    private readonly HeadlessHost _host = new(frameSeconds: 0.05);
    private readonly NumberSprites _digits = new();

    public SmallWidgetTests()
    {
        // List position and sprite name both equal the digit, which lets Shown read the number
        // back from the names.
        for (var d = 0; d < 10; d++) _digits.NumberList.Add(new Sprite(new Texture2D(1, 1), name: d.ToString(System.Globalization.CultureInfo.InvariantCulture)));
    }

    public void Dispose()
    {
        _host.Dispose();
    }

    private NumberImage MakeNumber()
    {
        var parent = new SceneObject("Number", rect: true);
        var origin = new SceneObject("Digit", rect: true);
        origin.Transform.SetParent(parent.Transform, worldPositionStays: false);
        var number = parent.AddComponent<NumberImage>();
        number.Sprites = _digits;
        number.Origin = origin.AddComponent<Image>();
        return number;
    }

    /// <summary>The shown digits in layout order (most significant first).</summary>
    private static string Shown(NumberImage number) => string.Concat(number.Digits.Reverse().Where(d => d.SceneObject.ActiveSelf).Select(d => d.Sprite!.Name));

    [Fact]
    public void Digit_images_grow_with_the_number_and_hide_above_it()
    {
        var number = MakeNumber();
        // The second argument is the least number of digits: 7 with 3 is padded to "007", while
        // 12345 with 0 is not cut.
        number.SetNumber(7, 3);
        Assert.Equal("007", Shown(number));
        Assert.Equal(3, number.Digits.Count);

        number.SetNumber(12345, 0);
        Assert.Equal("12345", Shown(number));
        Assert.Equal(5, number.Digits.Count);
        var layout = number.SceneObject.Transform;
        // Digits runs from the units upwards, so index 4 is the most significant digit of 12345
        // and must be the first child to come first in the layout.
        Assert.Same(number.Digits[4].Transform, layout.GetChild(0));

        // Images are kept for reuse: five remain after the number shrinks to one digit, four of
        // them inactive.
        number.SetNumber(5, 1);
        Assert.Equal("5", Shown(number));
        Assert.Equal(5, number.Digits.Count);

        // Zero still takes one digit, even with a minimum of 0.
        number.SetNumber(0, 0);
        Assert.Equal("0", Shown(number));
    }

    [Fact]
    public void Digit_images_are_counted_by_the_single_precision_digit_count()
    {
        // 999999999 rounds to 1e9 as a float: ten images, the highest hidden.
        var number = MakeNumber();
        number.SetNumber(999999999, 0);
        Assert.Equal(10, number.Digits.Count);
        Assert.Equal("999999999", Shown(number));
    }

    private (UINumberCountUp Count, vlText Text) MakeCount()
    {
        var obj = new SceneObject("Count", rect: true);
        obj.AddComponent<Label>();
        var text = obj.AddComponent<vlText>();
        return (obj.AddComponent<UINumberCountUp>(), text);
    }

    [Fact]
    public void A_count_whose_format_from_the_messages_is_no_valid_format_shows_it_as_it_stands()
    {
        var (count, text) = MakeCount();
        // Index 1 has no argument when only the count is supplied, so formatting fails and the raw
        // format must be shown instead.
        count.Format = "No. {1}";
        count.Play(0, 5, null, omitPlus: true);

        _host.StepFrames(30);

        Assert.Equal("No. {1}", text.text);
    }

    /// <summary>
    /// A positive value gets a plus sign unless omitPlus is set; zero gets none, as the row
    /// counting down from 1000 shows.
    /// </summary>
    [Theory]
    [InlineData(0, 1500, false, "+1,500")]
    [InlineData(0, 1500, true, "1,500")]
    [InlineData(1000, 0, false, "0")]
    public void The_count_reaches_its_end_value_on_time(int before, int after, bool omitPlus, string end)
    {
        var (count, text) = MakeCount();
        var finished = 0;
        count.Play(before, after, () => finished++, omitPlus);
        _host.StepFrames(1);
        Assert.NotEqual(end, text.text);
        // Seventeen frames in all, 0.85 seconds, and the callback must not have run yet.
        _host.StepFrames(16);
        Assert.Equal(0, finished);
        // At 19 frames, 0.95 seconds, the callback has run although the text is still short of its
        // end value. Frame 20, at one second, shows that value.
        _host.StepFrames(2);
        Assert.Equal(1, finished);
        Assert.NotEqual(end, text.text);
        _host.StepFrames(1);
        Assert.Equal(end, text.text);
        _host.StepFrames(5);
        Assert.Equal(end, text.text);
        Assert.Equal(1, finished);
    }

    [Fact]
    public void A_delayed_count_shows_its_start_without_a_plus_first()
    {
        var (count, text) = MakeCount();
        count.Play(200, 1500, null, omitPlus: false, delay: 0.5f);
        // Ten frames use up the 0.5 second delay, during which the start value stands without a
        // plus. The sign appears once counting begins, and 31 frames, 1.55 seconds, cover the
        // delay and the one-second count.
        _host.StepFrames(10);
        Assert.Equal("200", text.text);
        _host.StepFrames(10);
        Assert.StartsWith("+", text.text);
        _host.StepFrames(11);
        Assert.Equal("+1,500", text.text);
    }

    /// <summary>
    /// 3 of 5 fills 0.6 and a negative number is held at 0. A limit of 0 cannot be divided by: a
    /// positive number then counts as full, zero as empty.
    /// </summary>
    [Theory]
    [InlineData(3, 5, 0.6f)]
    [InlineData(3, 0, 1f)]
    [InlineData(-1, 5, 0f)]
    [InlineData(0, 0, 0f)]
    public void The_gauge_fills_to_its_share_held_to_the_range(int num, int limit, float fill)
    {
        var obj = new SceneObject("Gauge", rect: true);
        obj.AddComponent<Image>();
        var gauge = obj.AddComponent<UIGauge>();
        gauge.Gauge = obj.AddComponent<vlImage>();
        gauge.Set(num, limit);
        Assert.Equal(fill, gauge.Gauge.Image.FillAmount, 3);
    }

    /// <summary>
    /// At 0.80 the gauge is hidden and its image keeps the template sprite. A negative level is
    /// treated as low.
    /// </summary>
    [Theory]
    [InlineData(0.10f, MobileBatteryLevelUI.BatteryState.Low, "red", true)]
    [InlineData(0.20f, MobileBatteryLevelUI.BatteryState.Mddle, "orange", true)]
    [InlineData(0.40f, MobileBatteryLevelUI.BatteryState.High, "green", true)]
    [InlineData(0.80f, MobileBatteryLevelUI.BatteryState.None, "template", false)]
    [InlineData(-1f, MobileBatteryLevelUI.BatteryState.Low, "red", true)]
    public void The_battery_colour_follows_its_level(float level, MobileBatteryLevelUI.BatteryState state, string sprite, bool gaugeShown)
    {
        var obj = new SceneObject("Battery", rect: true);
        var gaugeObject = new SceneObject("Gauge", rect: true);
        gaugeObject.Transform.SetParent(obj.Transform, worldPositionStays: false);
        gaugeObject.AddComponent<Image>().Sprite = Named("template");
        var battery = obj.AddComponent<MobileBatteryLevelUI>();
        battery.BatteryGauge = gaugeObject.AddComponent<vlSlider>();
        battery.BatteryGaugeImage = gaugeObject.AddComponent<vlImage>();
        (battery.BatteryRed, battery.BatteryOrange, battery.BatteryGreen) = (Named("red"), Named("orange"), Named("green"));
        // The level is read through GameServices while frames run, so the reader is installed
        // before the host steps.
        GameServices.Install(GameServices.Current with { ReadBatteryLevel = () => level });
        _host.StepFrames(2);
        Assert.Equal(state, battery.CurrentState);
        Assert.Equal(sprite, battery.BatteryGaugeImage.Image.Sprite!.Name);
        Assert.Equal(gaugeShown, gaugeObject.ActiveSelf);
    }

    private static Sprite Named(string name) => new(new Texture2D(1, 1), name: name);
}
