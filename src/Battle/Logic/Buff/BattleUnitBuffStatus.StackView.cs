using System.Collections;

namespace Velloran.Quorin.Logic;

public sealed partial class BattleUnitBuffStatus
{
    /// <summary>Which groups a <see cref="StackView"/> lets through.</summary>
    internal enum StackFilter
    {
        /// <summary>Not empty.</summary>
        NonEmpty,

        /// <summary>Not empty and not invalidated.</summary>
        Active,

        /// <summary>Active, of one stack id.</summary>
        StackId,

        /// <summary>Active, of one behaviour kind.</summary>
        Kind,

        /// <summary>Active, whose behaviour tag holds every bit of one tag.</summary>
        Tag,

        /// <summary>Active, whose bound card has one variation id.</summary>
        BoundCard,
    }

    /// <summary>
    /// The groups of the list that pass a filter, in list order, the filter evaluated as the walk
    /// reaches each group; changing the list during a walk fails as a list's own walk does. A
    /// <c>foreach</c> over it allocates nothing.
    /// </summary>
    public readonly struct StackView : IEnumerable<Stacks>
    {
        private readonly BattleUnitBuffStatus _owner;
        private readonly StackFilter _filter;
        private readonly int _value;

        internal StackView(BattleUnitBuffStatus owner, StackFilter filter, int value = 0)
        {
            _owner = owner;
            _filter = filter;
            _value = value;
        }

        /// <summary>The first group that passes; null when none does.</summary>
        public Stacks? FirstOrNull()
        {
            foreach (var head in this)
                return head;
            return null;
        }

        public Enumerator GetEnumerator() => new(this);

        IEnumerator<Stacks> IEnumerable<Stacks>.GetEnumerator() => GetEnumerator();

        IEnumerator IEnumerable.GetEnumerator() => GetEnumerator();

        private bool Passes(Stacks head) => _filter switch
        {
            StackFilter.NonEmpty => !head.Empty,
            StackFilter.Active => IsActive(head),
            StackFilter.StackId => IsActive(head) && head.BuffStackId == _value,
            StackFilter.Kind => IsActive(head) && head.IsBuffKind(_owner._logic, (BuffBehaviorKind)_value),
            StackFilter.Tag => IsActive(head) && head.IsBuffTag(_owner._logic, (BattleLogicDefine.BuffTag)_value),
            _ => IsActive(head) && head.BindSkillCard is { } card && card.CardVariationId == _value,
        };

        public struct Enumerator : IEnumerator<Stacks>
        {
            private readonly StackView _view;
            private List<Stacks>.Enumerator _inner;

            internal Enumerator(StackView view)
            {
                _view = view;
                _inner = view._owner._stacked.GetEnumerator();
            }

            public readonly Stacks Current => _inner.Current;

            readonly object IEnumerator.Current => Current;

            public bool MoveNext()
            {
                while (_inner.MoveNext())
                {
                    if (_view.Passes(_inner.Current))
                        return true;
                }

                return false;
            }

            public void Reset() => throw new NotSupportedException();

            public void Dispose() => _inner.Dispose();
        }
    }
}
