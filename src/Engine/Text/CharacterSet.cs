namespace Quorin.Engine.Text;

/// <summary>A set of Unicode code points as one bit each, grown to the highest one added.</summary>
internal sealed class CharacterSet
{
    private ulong[] _bits = [];

    public int Count { get; private set; }

    public void Add(int codepoint)
    {
        if (codepoint is < 0 or > 0x10FFFF) return;
        var word = codepoint >> 6;
        if (word >= _bits.Length) Array.Resize(ref _bits, Math.Min(0x110000 >> 6, Math.Max(word + 1, _bits.Length * 2)));
        var mask = 1UL << (codepoint & 63);
        if ((_bits[word] & mask) != 0) return;
        _bits[word] |= mask;
        Count++;
    }

    public bool Contains(int codepoint) => codepoint >= 0 && (codepoint >> 6) < _bits.Length && (_bits[codepoint >> 6] & (1UL << (codepoint & 63))) != 0;
}
