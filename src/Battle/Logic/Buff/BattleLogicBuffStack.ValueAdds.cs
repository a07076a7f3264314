namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// Adjustments chained by order key: each key holds one <see cref="ValueAdd"/>, and a value passes
    /// through them lowest key first, each with its own floor at 0.
    /// </summary>
    public sealed class ValueAdds
    {
        private readonly List<ValueAdd> _adds = [];

        public void Add(BuffValueType type, int val, int order)
        {
            var add = _adds.Find(entry => entry.Order == order);
            if (add is null)
            {
                add = new ValueAdd { Order = order };
                _adds.Add(add);
            }

            add.Add(type, val);
        }

        /// <summary>Applies the adjustments in ascending order key; equal keys cannot occur.</summary>
        public int Apply(int val) => _adds.OrderBy(add => add.Order).Aggregate(val, (value, add) => add.Apply(value));
    }
}
