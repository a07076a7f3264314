/*
 * Checks the collection helpers that accept absent collections, indexes out of range and missing
 * keys without throwing. The tests share no state; each builds its own small collections and calls
 * the helpers as extension methods, which is why even a null receiver can be passed.
 */
using Velloran.Quorin;

namespace Quorin.Client.Tests.Core;

public sealed class CollectionsExTests
{
    /// <summary>
    /// The collections have three elements, so -1 and 3 lie just outside and give 0, the default of
    /// int.
    /// </summary>
    [Theory]
    [InlineData(-1, 0)]
    [InlineData(0, 10)]
    [InlineData(2, 30)]
    [InlineData(3, 0)]
    public void IndexedReadsOutOfRangeGiveTheDefault(int index, int expected)
    {
        int[] array = [10, 20, 30];
        Assert.Equal(expected, array.GetValueSafe(index));
        Assert.Equal(expected, new List<int>(array).GetValueSafe(index));
    }

    [Fact]
    public void AbsentCollectionsAreEmpty()
    {
        int[]? array = null;
        List<string>? list = null;
        Dictionary<int, int>? dictionary = null;

        Assert.Equal(0, array.GetValueSafe(0));
        Assert.Null(list.GetValueSafe(0));
        Assert.Equal(0, dictionary.GetValueSafe(1));
        Assert.False(dictionary.IsExist(1));
        dictionary.AddSafe(1, 2);
        // With no dictionary to add to, the result is the default 0 and not the 5 the factory
        // would make.
        Assert.Equal(0, dictionary.GetOrAdd(1, () => 5));
        Assert.False(list.AddNoDuplicate("a"));
        IEnumerable<int>? sequence = null;
        sequence.ForEach(_ => Assert.Fail("no element"));
        // Adding to an absent list passes by not throwing.
        list.AddSafe("a");
    }

    [Fact]
    public void DictionaryReadsAndWrites()
    {
        var dictionary = new Dictionary<int, int> { [1] = 10 };

        Assert.Equal(0, dictionary.GetValueSafe(2));
        // Reading the missing key 2 must not have added it.
        Assert.Single(dictionary);
        Assert.True(dictionary.IsExist(1));

        dictionary.AddSafe(2, 20);
        // A second add with the same key overwrites the value and does not throw as Dictionary.Add
        // would.
        dictionary.AddSafe(2, 21);
        Assert.Equal(21, dictionary[2]);

        // Counts the factory's runs. A second run would return 60, so 30 twice and a count of 1
        // show that the stored value was used.
        var made = 0;
        Assert.Equal(30, dictionary.GetOrAdd(3, () => ++made * 30));
        Assert.Equal(30, dictionary.GetOrAdd(3, () => ++made * 30));
        Assert.Equal(1, made);
        Assert.Throws<InvalidOperationException>(() => dictionary.GetOrAdd(4, () => throw new InvalidOperationException()));
        // A factory that throws leaves no half-made entry behind.
        Assert.False(dictionary.ContainsKey(4));
    }

    [Fact]
    public void AddNoDuplicateAppendsOnlyWhatIsNew()
    {
        var list = new List<string> { "a", "b" };
        Assert.False(list.AddNoDuplicate("a"));
        Assert.True(list.AddNoDuplicate("c"));
        // The match function replaces plain equality: "B" equals "b" without regard to case, so
        // nothing is added.
        Assert.False(list.AddNoDuplicate("B", element => string.Equals(element, "B", StringComparison.OrdinalIgnoreCase)));
        Assert.Equal(["a", "b", "c"], list);
    }

    [Fact]
    public void SequenceOperations()
    {
        (int Key, int Value)[] pairs = [(1, 2), (1, 3), (2, 4)];
        // The first pair of a key wins, so (1, 3) is dropped.
        Assert.Equal([(1, 2), (2, 4)], pairs.Distinct(pair => pair.Key));

        var positions = new List<(string, int)>();
        new[] { "x", "y", "z" }.AsEnumerable().ForEach((item, index) => positions.Add((item, index)));
        Assert.Equal([("x", 0), ("y", 1), ("z", 2)], positions);

        Assert.Equal([DayOfWeek.Sunday, DayOfWeek.Monday], Enum.GetValues(typeof(DayOfWeek)).ToEnumerable<DayOfWeek>().Take(2));

        var inner = new List<int> { 1 };
        var combined = new[] { inner, [2, 3] }.Combine();
        // Combine is lazy: the 9 added after the call still shows up, because the inner lists are
        // read when the result is enumerated.
        inner.Add(9);
        Assert.Equal([1, 9, 2, 3], combined);

        var list = new List<string>();
        // A null item is skipped, not stored.
        list.AddSafe(null);
        list.AddSafe("a");
        Assert.Equal(["a"], list);
    }

    /// <summary>
    /// An iterator stopped at a yield runs its finally block when its enumerator is disposed. The
    /// action throws at the first element, so the flag is set if ForEach disposes the sequence on
    /// failure too.
    /// </summary>
    [Fact]
    public void ForEachPassesOnAFailureAndDisposesTheSequence()
    {
        var disposed = false;
        IEnumerable<int> Source()
        {
            try
            {
                yield return 1;
                yield return 2;
            }
            finally
            {
                disposed = true;
            }
        }

        Assert.Throws<InvalidOperationException>(() => Source().ForEach(_ => throw new InvalidOperationException()));
        Assert.True(disposed);
    }
}
