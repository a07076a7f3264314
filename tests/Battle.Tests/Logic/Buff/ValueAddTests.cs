/*
 * Checks the arithmetic of ValueAdd, which gathers a percent part in thousandths and a fixed part,
 * then applies them to a number. Kind decides how repeated Add calls combine, so it is set before
 * the first Add.
 */
using Velloran.Quorin.Logic;
using static Velloran.Quorin.Logic.BattleLogicBuffStack;

namespace Quorin.Battle.Tests.Logic.Buff;

public class ValueAddTests
{
    private static ValueAdd Make(int percent, int fix, ValueKind kind = ValueKind.Add)
    {
        var add = new ValueAdd { Kind = kind };
        add.Add(BuffValueType.Percent, percent);
        add.Add(BuffValueType.Fix, fix);
        return add;
    }

    /// <summary>
    /// With 200 and -1 on 3, the percent gives 3.6, cut to 3, and the fixed part makes it 2. With
    /// -1500 and 30 on 100 the steps give -50 and then -20, and only that final result is raised to
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-1500, 30, 100, 0)]
    [InlineData(-150, 0, 100, 85)]
    [InlineData(0, 0, -7, 0)]
    [InlineData(-500, 0, 3, 1)]
    [InlineData(200, -1, 3, 2)]
    public void Percent_first_then_fixed_never_below_zero(int percent, int fix, int value, int expected) =>
        Assert.Equal(expected, Make(percent, fix).Apply(value));

    [Fact]
    public void Empty_accumulator_and_partial_applications()
    {
        Assert.Equal(0, new ValueAdd().Apply(-7));
        var add = Make(-500, 4);
        // The partial steps are not held at zero: half of -3 is -1.5, cut toward zero to -1, and
        // -3 + 4 gives 1.
        Assert.Equal(-1, add.ApplyParcent(-3));
        Assert.Equal(1, add.ApplyFix(-3));
        add.Clear();
        Assert.Equal(9, add.Apply(9));
    }

    [Fact]
    public void Bigger_keeps_the_larger_and_smaller_takes_the_first_then_the_smaller()
    {
        var bigger = new ValueAdd { Kind = ValueKind.Bigger };
        bigger.Add(BuffValueType.Percent, 200);
        bigger.Add(BuffValueType.Percent, 150);
        bigger.Add(BuffValueType.Fix, 5);
        bigger.Add(BuffValueType.Fix, 8);
        Assert.Equal((200L, 8), (bigger.Parcent.FixedValue, bigger.Fix));

        var smaller = new ValueAdd { Kind = ValueKind.Smaller };
        // The first value is taken as it is; comparing it with the starting 0 would leave 0 as the
        // smaller one for good.
        smaller.Add(BuffValueType.Fix, 300);
        Assert.Equal(300, smaller.Fix);
        smaller.Add(BuffValueType.Fix, 500);
        Assert.Equal(300, smaller.Fix);
        smaller.Add(BuffValueType.Fix, 100);
        Assert.Equal(100, smaller.Fix);
    }
}
