/*
 * Shape works on a snapshot of the line's code points, so each letter is judged by its unshaped
 * neighbours even after the list has been rewritten. Neighbour finds the nearest code point on
 * either side, and JoinsForward and JoinsBackward read from the zeros in Forms whether the two
 * connect. Elements must come in reading order, since the lower index counts as the letter before.
 * An alef taken into a ligature is only flagged in the snapshot during the pass and leaves the
 * list at the end.
 */
namespace Quorin.Engine.Text;

/// <summary>
/// Contextual forms of Arabic letters through the presentation-form characters: each letter takes its
/// isolated, final, initial or medial form from its joining neighbours, and lam followed by alef
/// becomes one ligature. Vowel marks are skipped when looking for neighbours.
/// </summary>
public static class ArabicShaping
{
    /// <summary>Forms of U+0621 to U+064A: isolated, final, initial, medial (0: the letter has no such form).</summary>
    public static readonly IReadOnlyDictionary<int, (int Isolated, int Final, int Initial, int Medial)> Forms = new Dictionary<int, (int, int, int, int)>
    {
        // The zeros are the joining rules: without a final form a letter cannot connect to the one
        // before it, without an initial form not to the one after. Hamza has neither, so it stays
        // isolated.
        [0x0621] = (0xFE80, 0, 0, 0),
        [0x0622] = (0xFE81, 0xFE82, 0, 0),
        [0x0623] = (0xFE83, 0xFE84, 0, 0),
        [0x0624] = (0xFE85, 0xFE86, 0, 0),
        [0x0625] = (0xFE87, 0xFE88, 0, 0),
        [0x0626] = (0xFE89, 0xFE8A, 0xFE8B, 0xFE8C),
        [0x0627] = (0xFE8D, 0xFE8E, 0, 0),
        [0x0628] = (0xFE8F, 0xFE90, 0xFE91, 0xFE92),
        [0x0629] = (0xFE93, 0xFE94, 0, 0),
        [0x062A] = (0xFE95, 0xFE96, 0xFE97, 0xFE98),
        [0x062B] = (0xFE99, 0xFE9A, 0xFE9B, 0xFE9C),
        [0x062C] = (0xFE9D, 0xFE9E, 0xFE9F, 0xFEA0),
        [0x062D] = (0xFEA1, 0xFEA2, 0xFEA3, 0xFEA4),
        [0x062E] = (0xFEA5, 0xFEA6, 0xFEA7, 0xFEA8),
        [0x062F] = (0xFEA9, 0xFEAA, 0, 0),
        [0x0630] = (0xFEAB, 0xFEAC, 0, 0),
        [0x0631] = (0xFEAD, 0xFEAE, 0, 0),
        [0x0632] = (0xFEAF, 0xFEB0, 0, 0),
        [0x0633] = (0xFEB1, 0xFEB2, 0xFEB3, 0xFEB4),
        [0x0634] = (0xFEB5, 0xFEB6, 0xFEB7, 0xFEB8),
        [0x0635] = (0xFEB9, 0xFEBA, 0xFEBB, 0xFEBC),
        [0x0636] = (0xFEBD, 0xFEBE, 0xFEBF, 0xFEC0),
        [0x0637] = (0xFEC1, 0xFEC2, 0xFEC3, 0xFEC4),
        [0x0638] = (0xFEC5, 0xFEC6, 0xFEC7, 0xFEC8),
        [0x0639] = (0xFEC9, 0xFECA, 0xFECB, 0xFECC),
        [0x063A] = (0xFECD, 0xFECE, 0xFECF, 0xFED0),
        [0x0641] = (0xFED1, 0xFED2, 0xFED3, 0xFED4),
        [0x0642] = (0xFED5, 0xFED6, 0xFED7, 0xFED8),
        [0x0643] = (0xFED9, 0xFEDA, 0xFEDB, 0xFEDC),
        [0x0644] = (0xFEDD, 0xFEDE, 0xFEDF, 0xFEE0),
        [0x0645] = (0xFEE1, 0xFEE2, 0xFEE3, 0xFEE4),
        [0x0646] = (0xFEE5, 0xFEE6, 0xFEE7, 0xFEE8),
        [0x0647] = (0xFEE9, 0xFEEA, 0xFEEB, 0xFEEC),
        [0x0648] = (0xFEED, 0xFEEE, 0, 0),
        [0x0649] = (0xFEEF, 0xFEF0, 0, 0),
        [0x064A] = (0xFEF1, 0xFEF2, 0xFEF3, 0xFEF4),
    };

    /// <summary>Lam followed by these alefs: the isolated and final forms of the ligature.</summary>
    public static readonly IReadOnlyDictionary<int, (int Isolated, int Final)> LamAlef = new Dictionary<int, (int, int)>
    {
        [0x0622] = (0xFEF5, 0xFEF6),
        [0x0623] = (0xFEF7, 0xFEF8),
        [0x0625] = (0xFEF9, 0xFEFA),
        [0x0627] = (0xFEFB, 0xFEFC),
    };

    private const int Lam = 0x0644;
    /// <summary>
    /// Joins on both sides but has no entry in Forms, so it shapes its neighbours and is itself
    /// left as it is.
    /// </summary>
    private const int Tatweel = 0x0640;

    /// <summary>
    /// The last range holds the forms Shape writes, so shaped text still counts as Arabic.
    /// </summary>
    public static bool IsArabic(int codepoint) => codepoint is >= 0x0600 and <= 0x06FF or >= 0xFB50 and <= 0xFDFF or >= 0xFE70 and <= 0xFEFF;

    /// <summary>Replaces the letters of the elements by their contextual forms, in place (ligatures remove the alef).</summary>
    internal static void Shape(List<TextElement> elements)
    {
        var any = false;
        foreach (var element in elements) any |= element.Codepoint is >= 0x0621 and <= 0x064A;
        if (!any) return;
        // Indices here match those of the list until the removal at the end.
        var original = elements.Select(e => e.Codepoint).ToArray();
        for (var i = 0; i < elements.Count; i++)
        {
            var code = original[i];
            if (!Forms.TryGetValue(code, out var forms)) continue;
            var previous = Neighbour(original, i, -1);
            var next = Neighbour(original, i, +1);
            var joinsBefore = previous >= 0 && JoinsForward(original[previous]) && forms.Final != 0;
            // Tested before the ordinary forms, because lam and alef also join as plain letters.
            // The neighbour search passes over marks, so lam, mark, alef still combine and the
            // mark stays in the list.
            if (code == Lam && next >= 0 && LamAlef.TryGetValue(original[next], out var ligature))
            {
                var element = elements[i];
                element.Codepoint = joinsBefore ? ligature.Final : ligature.Isolated;
                elements[i] = element;
                // The flag matches no key in Forms, so the loop passes over this alef when it gets
                // there.
                original[next] = -1;
                continue;
            }
            var joinsAfter = next >= 0 && forms.Initial != 0 && original[next] >= 0 && JoinsBackward(original[next]);
            // Beh, alef, beh gives 0xFE91, 0xFE8E, 0xFE8F: alef has no initial form, so the last
            // beh starts afresh as isolated.
            var shaped = (joinsBefore, joinsAfter) switch
            {
                (true, true) => forms.Medial,
                (true, false) => forms.Final,
                (false, true) => forms.Initial,
                _ => forms.Isolated,
            };
            var changed = elements[i];
            changed.Codepoint = shaped;
            elements[i] = changed;
        }
        // Runs backwards so that a removal shifts only elements already checked.
        for (var i = elements.Count - 1; i >= 0; i--)
        {
            if (original[i] == -1) elements.RemoveAt(i);
        }
    }

    private static bool IsMark(int codepoint) => codepoint is >= 0x064B and <= 0x065F or 0x0670;

    private static bool JoinsForward(int codepoint) => codepoint == Tatweel || (Forms.TryGetValue(codepoint, out var f) && f.Initial != 0);

    private static bool JoinsBackward(int codepoint) => codepoint == Tatweel || (Forms.TryGetValue(codepoint, out var f) && f.Final != 0);

    /// <summary>
    /// Returns an index, not a code point, or -1 at the end of the line. A space or Latin letter is
    /// returned too, and breaks the join because it has no forms.
    /// </summary>
    private static int Neighbour(int[] codes, int from, int step)
    {
        for (var i = from + step; i >= 0 && i < codes.Length; i += step)
        {
            if (codes[i] >= 0 && !IsMark(codes[i])) return i;
        }
        return -1;
    }
}
