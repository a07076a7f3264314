namespace Velloran.Quorin.Logic;

public static partial class BattleLogicBuffStack
{
    /// <summary>
    /// Adjustments chained by order key: each key holds one <see cref="ValueAdd"/>, and a value passes
    /// through them lowest key first, each with its own floor at 0.
    /// </summary>
    public sealed class ValueAdds
    {
        // Kept in ascending order key.
        private readonly List<ValueAdd> _adds = [];

        public void Add(BuffValueType type, int val, int order)
        {
            var at = 0;
            while (at < _adds.Count && _adds[at].Order < order)
                at++;
            if (at == _adds.Count || _adds[at].Order != order)
                _adds.Insert(at, new ValueAdd { Order = order });

            _adds[at].Add(type, val);
        }

        /// <summary>Applies the adjustments in ascending order key; equal keys cannot occur.</summary>
        public int Apply(int val)
        {
            foreach (var add in _adds)
                val = add.Apply(val);
            return val;
        }
    }
}
