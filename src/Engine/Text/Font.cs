namespace Quorin.Engine.Text;

/// <summary>
/// A font as labels use it: a primary face and an ordered list of fallback faces. Each character is
/// drawn from the first face that has it (the primary face when none does).
/// </summary>
public sealed class Font : EngineObject
{
    private readonly List<IFontFace> _faces = [];
    private readonly Dictionary<int, IFontFace> _chosen = [];

    public Font(string name, IFontFace primary, IEnumerable<IFontFace>? fallbacks = null)
    {
        Name = name;
        _faces.Add(primary ?? throw new ArgumentNullException(nameof(primary)));
        if (fallbacks is not null) _faces.AddRange(fallbacks);
    }

    public override string Name { get; set; }

    public IFontFace Primary => _faces[0];

    public IReadOnlyList<IFontFace> Fallbacks => _faces.GetRange(1, _faces.Count - 1);

    /// <summary>Changes whenever the fallback list changes, so laid-out text knows to lay itself out again.</summary>
    public int Version { get; private set; }

    public void SetFallbacks(IEnumerable<IFontFace> fallbacks)
    {
        ArgumentNullException.ThrowIfNull(fallbacks);
        var list = fallbacks.ToList();
        _faces.RemoveRange(1, _faces.Count - 1);
        _faces.AddRange(list);
        Changed();
    }

    public void AddFallback(IFontFace face)
    {
        _faces.Add(face ?? throw new ArgumentNullException(nameof(face)));
        Changed();
    }

    /// <summary>The face a character is drawn from.</summary>
    public IFontFace FaceFor(int codepoint)
    {
        if (_chosen.TryGetValue(codepoint, out var face)) return face;
        face = _faces.FirstOrDefault(f => f.HasGlyph(codepoint)) ?? _faces[0];
        if (face is LanguageFace language) face = language.Resolved;
        _chosen[codepoint] = face;
        return face;
    }

    private void Changed()
    {
        _chosen.Clear();
        Version++;
    }
}
