using System.Collections.Concurrent;
using System.Diagnostics;
using System.Reflection;
using System.Runtime.CompilerServices;

/// <summary>
/// The stack trace text of a log call, with file names and lines. Taking a stack's frames is cheap, but
/// finding their lines and writing the text costs several times more, and a log call is mostly made again
/// from a place that logged before: the text is kept by its frames (methods and offsets), so a stack met
/// before costs only its frames. At most <see cref="Capacity"/> texts are kept; any thread may call.
/// </summary>
internal static class CallSiteStackTraces
{
    public const int Capacity = 1024;

    private static readonly ConcurrentDictionary<Frames, string> Texts = new();

    /// <summary>The stack of the caller, from the frame that called this on.</summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    public static string Capture()
    {
        var frames = new Frames(new StackTrace(1, fNeedFileInfo: false));
        if (Texts.TryGetValue(frames, out var text)) return text;
        // Taken again from the same place: the same frames, now with their files and lines.
        text = new StackTrace(1, fNeedFileInfo: true).ToString().TrimEnd('\r', '\n');
        if (Texts.Count >= Capacity) Texts.Clear();
        Texts.TryAdd(frames, text);
        return text;
    }

    // A stack's frames: each method with its offset, which decide the text.
    private sealed class Frames : IEquatable<Frames>
    {
        private readonly MethodBase?[] _methods;
        private readonly int[] _offsets;
        private readonly int _hash;

        public Frames(StackTrace trace)
        {
            var count = trace.FrameCount;
            _methods = new MethodBase?[count];
            _offsets = new int[count];
            var hash = new HashCode();
            for (var i = 0; i < count; i++)
            {
                var frame = trace.GetFrame(i);
                _methods[i] = frame?.GetMethod();
                _offsets[i] = frame?.GetILOffset() ?? StackFrame.OFFSET_UNKNOWN;
                hash.Add(_methods[i] is { } method ? RuntimeHelpers.GetHashCode(method) : 0);
                hash.Add(_offsets[i]);
            }
            _hash = hash.ToHashCode();
        }

        public bool Equals(Frames? other)
        {
            if (other is null || other._hash != _hash || other._methods.Length != _methods.Length) return false;
            for (var i = 0; i < _methods.Length; i++)
            {
                if (!ReferenceEquals(other._methods[i], _methods[i]) || other._offsets[i] != _offsets[i]) return false;
            }
            return true;
        }

        public override bool Equals(object? obj) => Equals(obj as Frames);

        public override int GetHashCode() => _hash;
    }
}
