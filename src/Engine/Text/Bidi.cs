using System.Buffers;

namespace Quorin.Engine.Text;

public enum TextDirection
{
    /// <summary>From the first letter that has a direction.</summary>
    Auto,
    LeftToRight,
    RightToLeft,
}

/// <summary>
/// The display order of one line of mixed text: right-to-left runs (Arabic, Hebrew) read from right to
/// left, left-to-right runs keep their order, and digits stay left to right when asked even inside
/// right-to-left text. Spaces and punctuation go with their neighbours when both agree, else with the
/// paragraph. (Shaping mirrors the brackets of right-to-left runs.)
/// </summary>
internal static class Bidi
{
    private enum Kind : byte
    {
        Left,
        Right,
        Neutral,
    }

    public static bool IsRightToLeft(int codepoint) => codepoint is >= 0x0590 and <= 0x08FF or >= 0xFB1D and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    private static bool IsDigit(int codepoint) => codepoint is >= '0' and <= '9' or >= 0x0660 and <= 0x0669 or >= 0x06F0 and <= 0x06F9;

    public static bool ParagraphIsRightToLeft(ReadOnlySpan<int> codepoints, TextDirection direction)
    {
        if (direction != TextDirection.Auto) return direction == TextDirection.RightToLeft;
        foreach (var codepoint in codepoints)
        {
            if (IsRightToLeft(codepoint) && !IsDigit(codepoint)) return true;
            if (codepoint < 0x10000 && char.IsLetter((char)codepoint)) return false;
        }
        return false;
    }

    /// <summary>Sets whether each character reads right to left, neutral ones resolved from their neighbours.</summary>
    public static void RightToLeftCharacters(ReadOnlySpan<int> codepoints, bool rightToLeft, bool keepDigitsLeftToRight, Span<bool> result)
    {
        var kinds = ArrayPool<Kind>.Shared.Rent(codepoints.Length);
        Resolve(codepoints, rightToLeft, keepDigitsLeftToRight, kinds);
        for (var i = 0; i < codepoints.Length; i++) result[i] = kinds[i] == Kind.Right;
        ArrayPool<Kind>.Shared.Return(kinds);
    }

    /// <summary>The indices of the line's elements in display order, left to right.</summary>
    public static int[] Order(ReadOnlySpan<int> codepoints, bool rightToLeft, bool keepDigitsLeftToRight)
    {
        var count = codepoints.Length;
        var kinds = new Kind[count];
        Resolve(codepoints, rightToLeft, keepDigitsLeftToRight, kinds);
        var order = Enumerable.Range(0, count).ToArray();
        var reversed = rightToLeft ? Kind.Left : Kind.Right;
        if (rightToLeft) Array.Reverse(order);
        // Runs against the paragraph's direction are read the other way: reverse them back.
        for (var i = 0; i < count; i++)
        {
            if (kinds[order[i]] != reversed) continue;
            var end = i;
            while (end < count && kinds[order[end]] == reversed) end++;
            Array.Reverse(order, i, end - i);
            i = end - 1;
        }
        return order;
    }

    private static void Resolve(ReadOnlySpan<int> codepoints, bool rightToLeft, bool keepDigitsLeftToRight, Kind[] kinds)
    {
        var count = codepoints.Length;
        for (var i = 0; i < count; i++)
        {
            var codepoint = codepoints[i];
            kinds[i] = IsDigit(codepoint) ? (keepDigitsLeftToRight || !rightToLeft ? Kind.Left : Kind.Right)
                : IsRightToLeft(codepoint) ? Kind.Right
                : codepoint < 0x10000 && char.IsLetter((char)codepoint) || codepoint >= 0x10000 ? Kind.Left
                : Kind.Neutral;
        }
        var paragraph = rightToLeft ? Kind.Right : Kind.Left;
        for (var i = 0; i < count; i++)
        {
            if (kinds[i] != Kind.Neutral) continue;
            var end = i;
            while (end < count && kinds[end] == Kind.Neutral) end++;
            var before = i > 0 ? kinds[i - 1] : paragraph;
            var after = end < count ? kinds[end] : paragraph;
            // Separators inside a number ("1,000", "12:30") stay with the digits.
            var resolved = before == after ? before : paragraph;
            for (var j = i; j < end; j++) kinds[j] = resolved;
            i = end - 1;
        }
    }
}
