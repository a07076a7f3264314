using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The library's per-vertex calls, which the quads runs make four times a quad, bound without the
/// runtime's thread transition: each only stores the vertex in the library's batch (once in many
/// thousand vertices the batch is handed to the GL driver, which queues the drawing). The other
/// calls go through the library's own bindings.
/// </summary>
internal static partial class RlglVertices
{
    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlColor4ub")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void Color4ub(byte r, byte g, byte b, byte a);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlTexCoord2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void TexCoord2f(float x, float y);

    [LibraryImport(Raylib.NativeLibName, EntryPoint = "rlVertex2f")]
    [UnmanagedCallConv(CallConvs = [typeof(CallConvCdecl)])]
    [SuppressGCTransition]
    public static partial void Vertex2f(float x, float y);
}
