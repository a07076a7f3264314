namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>How further values combine into a <see cref="ValueAdd"/>.</summary>
    public enum ValueKind
    {
        Add = 0,
        Bigger = 1,
        Smaller = 2,
    }

    /// <summary>
    /// One collected adjustment of an integer value: a percent part in thousandths and a fixed
    /// part, applied percent first, then fixed, never below 0.
    /// </summary>
    public sealed class ValueAdd
    {
        private bool _isEmpty = true;

        public ValueKind Kind { get; set; } = ValueKind.Add;

        /// <summary>The percent part; a raw value of 200 is +20 %.</summary>
        public FixedValue1000 Parcent { get; set; }

        public int Fix { get; set; }

        /// <summary>The position of this adjustment when several are chained.</summary>
        public int Order { get; set; }

        public void Add(BuffValueType type, int val)
        {
            if (type == BuffValueType.Percent)
            {
                var part = FixedValue1000.CreateFromFix1000Value(val);
                Parcent = Kind == ValueKind.Add ? Parcent + part : Keeps(Parcent.FixedValue, val) ? Parcent : part;
            }
            else
            {
                Fix = Kind == ValueKind.Add ? unchecked(Fix + val) : Keeps(Fix, val) ? Fix : val;
            }

            _isEmpty = false;
        }

        public int Apply(int val) => Math.Max(0, unchecked(ApplyParcent(val) + Fix));

        public int ApplyParcent(int val) => ((Parcent + 1) * val).Value;

        public int ApplyFix(int val) => unchecked(val + Fix);

        public void Clear()
        {
            Parcent = default;
            Fix = 0;
            _isEmpty = true;
        }

        // Bigger keeps the larger part; Smaller takes the first value, then keeps the smaller.
        private bool Keeps(long current, int val) =>
            Kind == ValueKind.Bigger ? current >= val : !_isEmpty && current <= val;
    }
}
