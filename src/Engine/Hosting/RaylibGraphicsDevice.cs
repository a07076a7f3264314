using System.Runtime.InteropServices;

namespace Quorin.Engine.Hosting;

/// <summary>The graphics device the window's context draws with, as the context names it.</summary>
internal static partial class RaylibGraphicsDevice
{
    private const string Gl = "libGL.so.1";
    private const uint Renderer = 0x1F01;

    /// <summary>The renderer's name ("llvmpipe (LLVM 19.1.7, 256 bits)" under software GL); empty when the context gives none.</summary>
    public static string Name() => Marshal.PtrToStringUTF8(GetString(Renderer)) ?? "";

    [LibraryImport(Gl, EntryPoint = "glGetString")]
    private static partial nint GetString(uint name);
}
