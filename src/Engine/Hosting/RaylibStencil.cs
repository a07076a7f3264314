/*
 * Adds stencil testing to the drawing library's output by changing GL state directly. AttachTo
 * gives a framebuffer stencil storage, as RaylibTargets.Load does for a new render texture before
 * anything is drawn into it; Clear and Apply then act on whichever target is bound. Apply turns
 * the engine's enums into GL values through Function and Operation. Nothing is remembered here:
 * the state lives in the GL context, which must be current on the calling thread.
 */
using System.Runtime.InteropServices;
using Quorin.Engine.Rendering;

namespace Quorin.Engine.Hosting;

/// <summary>
/// The stencil buffer of the window and of render textures, set straight through GL (the drawing
/// library has no calls for it). Every change of state first draws what the library has batched.
/// </summary>
internal static partial class RaylibStencil
{
    private const string Gl = "libGL.so.1";
    private const uint StencilTest = 0x0B90;
    private const uint StencilBufferBit = 0x0400;
    private const uint Framebuffer = 0x8D40;
    private const uint Renderbuffer = 0x8D41;
    /// <summary>
    /// 24 bits of depth and 8 of stencil share four bytes a pixel; with four of colour that makes
    /// the eight RaylibTargets.Held counts.
    /// </summary>
    private const uint Depth24Stencil8 = 0x88F0;
    private const uint DepthStencilAttachment = 0x821A;
    private const uint Stencil = 0x1802;
    private const uint StencilSize = 0x2217;
    private const uint StencilBits = 0x0D57;

    /// <summary>Empties the stencil of the target being drawn and leaves the test off.</summary>
    public static void Clear()
    {
        // Vertices still batched would otherwise reach GL after the clear and be drawn under the
        // new state.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        // A GL clear obeys the write mask, so a narrower mask left by Apply would keep some bits
        // from being emptied.
        StencilMask(0xFF);
        ClearStencil(0);
        ClearBuffers(StencilBufferBit);
        Disable(StencilTest);
    }

    /// <summary>Tests and writes by <paramref name="state"/> from now on; null turns the test off and writes every colour channel.</summary>
    public static void Apply(StencilState? state)
    {
        // GL state applies when the batch is submitted, not when a quad is queued, so quads queued
        // earlier must go out under the old state.
        Raylib_cs.Rlgl.DrawRenderBatchActive();
        if (state is not { } s)
        {
            // With the test off GL neither checks nor writes the stencil, so the function,
            // operation and masks may stay as they were. The colour mask works independently of
            // the test and has to be restored.
            Disable(StencilTest);
            ColorMask(true, true, true, true);
            return;
        }
        Enable(StencilTest);
        // The read mask is applied to both the reference and the stored value before they are
        // compared; it is cut to the low eight bits.
        StencilFunc(Function(s.Compare), s.Reference, (uint)(s.ReadMask & 0xFF));
        // Only the last argument comes from the state; the first two, for a failed stencil or
        // depth test, leave the stored value alone.
        StencilOp(0x1E00, 0x1E00, Operation(s.Pass));
        StencilMask((uint)(s.WriteMask & 0xFF));
        var c = s.ColorMask;
        ColorMask(c.HasFlag(ColorWriteMask.Red), c.HasFlag(ColorWriteMask.Green), c.HasFlag(ColorWriteMask.Blue), c.HasFlag(ColorWriteMask.Alpha));
    }

    /// <summary>Gives the framebuffer <paramref name="framebuffer"/> a depth and stencil buffer in place of its depth buffer <paramref name="oldDepth"/>.</summary>
    public static void AttachTo(uint framebuffer, uint oldDepth, int width, int height)
    {
        uint buffer = 0;
        GenRenderbuffers(1, ref buffer);
        BindRenderbuffer(Renderbuffer, buffer);
        RenderbufferStorage(Renderbuffer, Depth24Stencil8, width, height);
        BindRenderbuffer(Renderbuffer, 0);
        BindFramebuffer(Framebuffer, framebuffer);
        // The combined attachment point sets depth and stencil together, which displaces the old
        // depth buffer, so it can be deleted below.
        FramebufferRenderbuffer(Framebuffer, DepthStencilAttachment, Renderbuffer, buffer);
        // The window's framebuffer is left bound, so call this before starting to draw into a
        // texture.
        BindFramebuffer(Framebuffer, 0);
        if (oldDepth != 0) DeleteRenderbuffers(1, ref oldDepth);
    }

    /// <summary>The bits of stencil the window's drawing surface has.</summary>
    public static int WindowStencilBits()
    {
        var bits = 0;
        while (GetError() != 0)
        {
            // Errors of earlier calls would be taken for this query's.
        }
        // Framebuffer 0 is the window's, and it stays bound afterwards.
        BindFramebuffer(Framebuffer, 0);
        GetFramebufferAttachmentParameteriv(Framebuffer, Stencil, StencilSize, ref bits);
        if (GetError() == 0) return bits;
        // Contexts that do not answer the query for the window still know the older one.
        GetIntegerv(StencilBits, ref bits);
        // Zero also stands for a size that neither query could tell.
        return GetError() == 0 ? bits : 0;
    }

    /// <summary>
    /// Comparisons not listed, and unknown values, pass always.
    /// </summary>
    private static uint Function(CompareFunction compare) => compare switch
    {
        CompareFunction.Never => 0x0200,
        CompareFunction.Less => 0x0201,
        CompareFunction.Equal => 0x0202,
        CompareFunction.LessEqual => 0x0203,
        CompareFunction.Greater => 0x0204,
        CompareFunction.NotEqual => 0x0205,
        CompareFunction.GreaterEqual => 0x0206,
        _ => 0x0207,
    };

    /// <summary>
    /// The type is qualified because StencilOp alone names the GL import in this class. Unlisted
    /// operations keep the stored value.
    /// </summary>
    private static uint Operation(Rendering.StencilOp op) => op switch
    {
        Rendering.StencilOp.Zero => 0,
        Rendering.StencilOp.Replace => 0x1E01,
        Rendering.StencilOp.IncrementSaturate => 0x1E02,
        Rendering.StencilOp.DecrementSaturate => 0x1E03,
        Rendering.StencilOp.Invert => 0x150A,
        Rendering.StencilOp.IncrementWrap => 0x8507,
        Rendering.StencilOp.DecrementWrap => 0x8508,
        _ => 0x1E00,
    };

    [LibraryImport(Gl, EntryPoint = "glEnable")]
    private static partial void Enable(uint capability);

    [LibraryImport(Gl, EntryPoint = "glDisable")]
    private static partial void Disable(uint capability);

    [LibraryImport(Gl, EntryPoint = "glStencilFunc")]
    private static partial void StencilFunc(uint function, int reference, uint mask);

    [LibraryImport(Gl, EntryPoint = "glStencilOp")]
    private static partial void StencilOp(uint fail, uint depthFail, uint pass);

    [LibraryImport(Gl, EntryPoint = "glStencilMask")]
    private static partial void StencilMask(uint mask);

    /// <summary>
    /// GL's boolean is one byte, hence the explicit marshalling.
    /// </summary>
    [LibraryImport(Gl, EntryPoint = "glColorMask")]
    private static partial void ColorMask([MarshalAs(UnmanagedType.U1)] bool red, [MarshalAs(UnmanagedType.U1)] bool green, [MarshalAs(UnmanagedType.U1)] bool blue, [MarshalAs(UnmanagedType.U1)] bool alpha);

    [LibraryImport(Gl, EntryPoint = "glClearStencil")]
    private static partial void ClearStencil(int value);

    [LibraryImport(Gl, EntryPoint = "glClear")]
    private static partial void ClearBuffers(uint mask);

    /// <summary>
    /// GL writes as many names as the count says from the reference on, so a single variable allows
    /// a count of 1 only.
    /// </summary>
    [LibraryImport(Gl, EntryPoint = "glGenRenderbuffers")]
    private static partial void GenRenderbuffers(int count, ref uint buffers);

    [LibraryImport(Gl, EntryPoint = "glDeleteRenderbuffers")]
    private static partial void DeleteRenderbuffers(int count, ref uint buffers);

    [LibraryImport(Gl, EntryPoint = "glBindRenderbuffer")]
    private static partial void BindRenderbuffer(uint target, uint buffer);

    [LibraryImport(Gl, EntryPoint = "glRenderbufferStorage")]
    private static partial void RenderbufferStorage(uint target, uint format, int width, int height);

    [LibraryImport(Gl, EntryPoint = "glBindFramebuffer")]
    private static partial void BindFramebuffer(uint target, uint framebuffer);

    [LibraryImport(Gl, EntryPoint = "glFramebufferRenderbuffer")]
    private static partial void FramebufferRenderbuffer(uint target, uint attachment, uint renderbufferTarget, uint buffer);

    [LibraryImport(Gl, EntryPoint = "glGetFramebufferAttachmentParameteriv")]
    private static partial void GetFramebufferAttachmentParameteriv(uint target, uint attachment, uint name, ref int value);

    [LibraryImport(Gl, EntryPoint = "glGetIntegerv")]
    private static partial void GetIntegerv(uint name, ref int value);

    /// <summary>
    /// Returns one recorded error and clears it, or 0 when none is left.
    /// </summary>
    [LibraryImport(Gl, EntryPoint = "glGetError")]
    private static partial uint GetError();
}
