using System.Numerics;
using System.Runtime.InteropServices;
using Quorin.Engine.Rendering;
using Quorin.Engine.Text;

namespace Quorin.Engine.UI;

/// <summary>What a canvas's drawing takes from outside its tree; the whole tree is drawn anew when any of it differs.</summary>
internal readonly record struct CanvasInputs(Matrix4x4 WorldToScreen, Rect? Clip, float Alpha, bool Blocks, bool Hits, Font? DefaultFont);

/// <summary>
/// The last drawing of a canvas's tree: its commands and raycast targets, kept so that the next frame
/// copies every part of the tree that did not change (see <see cref="CanvasRecord"/>) instead of drawing
/// it anew. Besides the marks the tree's nodes carry, the recording watches the materials and fonts it
/// was drawn with (a material's values and a font's faces change without touching the tree) and what
/// the canvas takes from outside; a change of any of them draws the whole tree anew.
/// </summary>
internal sealed class CanvasRecording
{
    // Watching more than this many materials and fonts draws the tree anew, which forgets those no longer drawn.
    private const int MaxWatched = 256;

    private readonly Dictionary<Material, int> _materials = new(ReferenceEqualityComparer.Instance);
    private readonly Dictionary<Font, int> _fonts = new(ReferenceEqualityComparer.Instance);
    private DrawCommand[] _commands = [];
    private int _count;
    private List<RaycastTarget> _targets = [];
    private List<RaycastTarget> _previousTargets = [];
    private bool _valid;
    private CanvasInputs _inputs;
    private int _rootDrawnIn;
    private int _start;

    /// <summary>What a pointer can hit, back to front, as of the last drawing.</summary>
    public List<RaycastTarget> Targets => _targets;

    /// <summary>The number of the recording being made.</summary>
    public int Stamp { get; private set; }

    /// <summary>Adds the last drawing to the list as it was when neither the tree, its inputs nor what it watches changed since.</summary>
    public bool TryDrawAgain(DrawList list, Transform root, in CanvasInputs inputs)
    {
        if (!_valid || !root.CanvasRecord.IsUnchanged || root.CanvasRecord.DrawnIn != _rootDrawnIn || inputs != _inputs || WatchedChanged()) return false;
        list.AddRecorded(_commands.AsSpan(0, _count));
        return true;
    }

    /// <summary>
    /// Starts a new recording at the list's end; gives where the root's last drawing lies in the last
    /// recording (0), or -1 when the whole tree is to be drawn anew.
    /// </summary>
    public int Begin(DrawList list, Transform root, in CanvasInputs inputs)
    {
        var reuse = _valid && inputs == _inputs && root.CanvasRecord.DrawnIn == _rootDrawnIn && !WatchedChanged();
        if (!reuse)
        {
            _materials.Clear();
            _fonts.Clear();
        }
        // A drawing that throws leaves no recording to copy from.
        _valid = false;
        _inputs = inputs;
        (_previousTargets, _targets) = (_targets, _previousTargets);
        _targets.Clear();
        _start = list.CommandCount;
        var world = World.Require();
        Stamp = ++world.CanvasRecordings;
        return reuse ? 0 : -1;
    }

    /// <summary>Keeps what the list holds from the recording's start on as the last drawing.</summary>
    public void End(DrawList list, Transform root)
    {
        var commands = list.CommandsFrom(_start);
        // A buffer far larger than the drawing is given back, so that a tree that shrank holds no more than it needs;
        // what a longer drawing left behind holds no textures or materials alive.
        if (_commands.Length < commands.Length || _commands.Length > 2 * commands.Length + 64) _commands = new DrawCommand[commands.Length];
        else if (_count > commands.Length) _commands.AsSpan(commands.Length, _count - commands.Length).Clear();
        commands.CopyTo(_commands);
        _count = commands.Length;
        _previousTargets.Clear();
        if (_previousTargets.Capacity > 2 * _targets.Count + 64) _previousTargets.Capacity = _targets.Count;
        _rootDrawnIn = root.CanvasRecord.DrawnIn;
        _valid = _materials.Count + _fonts.Count <= MaxWatched;
    }

    /// <summary>Forgets the last drawing, giving back what it holds.</summary>
    public void Release()
    {
        _valid = false;
        _commands = [];
        _count = 0;
        _targets = [];
        _previousTargets = [];
        _materials.Clear();
        _fonts.Clear();
    }

    /// <summary>The last recording's commands from <paramref name="start"/> (counted from its first).</summary>
    public ReadOnlySpan<DrawCommand> LastCommands(int start, int count) => _commands.AsSpan(start, count);

    /// <summary>The last recording's raycast targets from <paramref name="start"/>.</summary>
    public ReadOnlySpan<RaycastTarget> LastTargets(int start, int count) => CollectionsMarshal.AsSpan(_previousTargets).Slice(start, count);

    /// <summary>Watches a material drawn with: the tree is drawn anew once a value of it is set.</summary>
    public void Watch(Material? material)
    {
        if (material is not null) _materials.TryAdd(material, material.Version);
    }

    /// <summary>Watches a font drawn with: the tree is drawn anew once its faces change.</summary>
    public void Watch(Font? font)
    {
        if (font is not null) _fonts.TryAdd(font, font.Version);
    }

    private bool WatchedChanged()
    {
        foreach (var (material, version) in _materials)
        {
            if (material.Version != version) return true;
        }
        foreach (var (font, version) in _fonts)
        {
            if (font.Version != version) return true;
        }
        return false;
    }
}
