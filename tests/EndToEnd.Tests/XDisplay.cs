using System.Numerics;
using System.Runtime.InteropServices;

namespace Quorin.EndToEnd.Tests;

/// <summary>
/// The test's own connection to its X display, doing to windows what a window manager and a person at
/// the display do: it finds top-level windows by title, places, resizes and reads them, sends the close
/// request of a close button, and clicks and types. <see cref="ClickAt"/> and <see cref="Type"/> go through
/// the display's test extension as real input to whatever window lies under the pointer (another
/// program's too); <see cref="Click(nint, int, int)"/> sends the click to one window alone.
/// </summary>
internal sealed class XDisplay : IDisposable
{
    private const string X11 = "libX11.so.6";
    private const string XTest = "libXtst.so.6";
    private const string XDamage = "libXdamage.so.1";
    private const int DamageReportNonEmpty = 3;
    private const int DamageNotify = 0;
    private const int ZPixmap = 2;
    private const int ButtonPress = 4;
    private const int ButtonRelease = 5;
    private const int MotionNotify = 6;
    private const int ClientMessage = 33;
    private const nint ButtonPressMask = 1 << 2;
    private const nint ButtonReleaseMask = 1 << 3;
    private const nint PointerMotionMask = 1 << 6;
    private const uint Button1Mask = 1 << 8;
    private const int RevertToPointerRoot = 1;
    private const nint CurrentTime = 0;

    /// <summary>
    /// Frames a window draws after a step of a click before the next: a program draws a frame, then reads its input,
    /// and the display may take its drawing in late.
    /// </summary>
    private const int FramesPerStep = 3;

    /// <summary>
    /// Frames a window draws while a click's button is held: the one that read the press has been drawn when the
    /// second shows, and the release comes in a later read than the press.
    /// </summary>
    private const int PressFrames = 2;

    private readonly nint _display;
    private readonly Dictionary<nint, int> _drawings = [];
    private int? _damageEvent;

    /// <summary>Connects to the display of <c>DISPLAY</c>, the test process's own.</summary>
    public XDisplay()
    {
        _display = XOpenDisplay(0);
        if (_display == 0) throw new InvalidOperationException("The test run's display did not accept a connection.");
    }

    /// <summary>The top-level window with exactly this title; none while there is no such window.</summary>
    public nint? Find(string title) => FindAll(title) is [var first, ..] ? first : null;

    /// <summary>Every top-level window with exactly this title, bottom first.</summary>
    public List<nint> FindAll(string title)
    {
        List<nint> found = [];
        if (XQueryTree(_display, XDefaultRootWindow(_display), out _, out _, out var children, out var count) == 0) return found;
        try
        {
            for (var i = 0; i < count; i++)
            {
                var window = Marshal.ReadIntPtr(children, i * IntPtr.Size);
                if (XFetchName(_display, window, out var name) == 0 || name == 0) continue;
                if (Marshal.PtrToStringUTF8(name) == title) found.Add(window);
                XFree(name);
            }
            return found;
        }
        finally
        {
            if (children != 0) XFree(children);
        }
    }

    /// <summary>Waits up to <paramref name="patience"/> for the window titled <paramref name="title"/> to show.</summary>
    public nint WaitFor(string title, TimeSpan patience)
    {
        var deadline = new Deadline(patience);
        while (true)
        {
            if (Find(title) is { } window) return window;
            if (deadline.HasPassed) throw new TimeoutException($"No window titled \"{title}\" showed in {patience}.");
            Thread.Sleep(50);
        }
    }

    public void Move(nint window, int x, int y)
    {
        XMoveWindow(_display, window, x, y);
        XSync(_display, 0);
    }

    /// <summary>Puts the window above every other window of the display, as a click on its frame does.</summary>
    public void Raise(nint window)
    {
        XRaiseWindow(_display, window);
        XSync(_display, 0);
    }

    /// <summary>Resizes the window as a user dragging its border through the window manager does.</summary>
    public void Resize(nint window, int width, int height)
    {
        XResizeWindow(_display, window, (uint)width, (uint)height);
        XFlush(_display);
    }

    /// <summary>The window's place on the screen and its size.</summary>
    public (int X, int Y, int Width, int Height) Bounds(nint window)
    {
        XGetGeometry(_display, window, out var root, out _, out _, out var width, out var height, out _, out _);
        XTranslateCoordinates(_display, window, root, 0, 0, out var x, out var y, out _);
        return (x, y, (int)width, (int)height);
    }

    /// <summary>Sends the window the request a window manager's close button sends (WM_DELETE_WINDOW), now.</summary>
    public void RequestClose(nint window)
    {
        var message = new ClientMessageEvent
        {
            Type = ClientMessage,
            Window = window,
            MessageType = XInternAtom(_display, "WM_PROTOCOLS", 0),
            Format = 32,
            Data0 = XInternAtom(_display, "WM_DELETE_WINDOW", 0),
        };
        if (XSendEvent(_display, window, 0, 0, ref message) == 0) throw new InvalidOperationException("The close request could not be sent.");
        XFlush(_display);
    }

    /// <summary>
    /// A press and release of the first button at a screen point over <paramref name="window"/>, as real input to it,
    /// paced by the window's frames as a hand's click lasts over them, however slowly the program draws: the pointer
    /// rests there until the window has drawn <see cref="FramesPerStep"/> frames since, and the window is raised before
    /// each step until the pointer lies over it. A
    /// program that reads its input between frames sees a press and release that both came within one frame as no
    /// press at all, and a release and the next press within one frame as no release. The button is held for
    /// <see cref="PressFrames"/> frames only: the game takes a press held for a second of its time for a long press,
    /// not a tap, and a slow program's three frames can last longer. <paramref name="frame"/> runs meanwhile (this
    /// process's own frames), but for the press.
    /// </summary>
    public void ClickAt(nint window, Vector2 screen, Action frame)
    {
        var damage = WatchDrawings(window);
        try
        {
            XTestFakeMotionEvent(_display, -1, (int)screen.X, (int)screen.Y, 0);
            Uncover(window);
            AwaitFrames(damage, frame, "the pointer's arrival");
            Uncover(window);
            XTestFakeButtonEvent(_display, 1, 1, 0);
            // Looked for between short sleeps, not this process's frames: the display merges the drawings it reports
            // until they are looked at, and a busy machine's long frames here held the press over five of a
            // starved program's frames, more than the second after which the game's button takes a press for a
            // long press.
            AwaitFrames(damage, () => Thread.Sleep(1), "the press", PressFrames);
        }
        finally
        {
            // Gone before the release, which may close the window and with it the damage record.
            Unwatch(damage);
        }
        XTestFakeButtonEvent(_display, 1, 0, 0);
        XSync(_display, 0);
    }

    /// <summary>
    /// Types letters and digits on <paramref name="window"/>, under the pointer, capitals with the shift key, paced by the
    /// window's frames as <see cref="ClickAt"/> paces a click: each key goes once the window has drawn
    /// <see cref="FramesPerStep"/> frames since what was sent before it (a click's release among it), so that a program
    /// slowed by a busy machine reads them in their order, each after the click that chose the field.
    /// <paramref name="frame"/> runs meanwhile.
    /// </summary>
    public void Type(nint window, string text, Action frame)
    {
        var shift = XKeysymToKeycode(_display, XStringToKeysym("Shift_L"));
        var damage = WatchDrawings(window);
        try
        {
            AwaitFrames(damage, frame, "what came before the typing");
            foreach (var c in text)
            {
                var key = XKeysymToKeycode(_display, XStringToKeysym(char.ToLowerInvariant(c).ToString()));
                Uncover(window);
                // Keys go to the window that has the keyboard's focus, whatever lies under the pointer, and each
                // program's window takes that focus as it opens: the one that opened last would get them.
                XSetInputFocus(_display, window, RevertToPointerRoot, CurrentTime);
                if (char.IsUpper(c)) Key(shift, true);
                Key(key, true);
                Key(key, false);
                if (char.IsUpper(c)) Key(shift, false);
                AwaitFrames(damage, frame, $"the key {c}");
            }
        }
        finally
        {
            Unwatch(damage);
        }
    }

    /// <summary>
    /// Counts the window's drawings from now on as the display reports them, until disposed: the frames of another
    /// program, for a patience that counts them.
    /// </summary>
    public WindowDrawings CountDrawings(nint window) => new(this, WatchDrawings(window));

    /// <summary>What a window has drawn since its count began, as <see cref="CountDrawings"/> counts it.</summary>
    public sealed class WindowDrawings(XDisplay display, nint damage) : IDisposable
    {
        public int Count
        {
            get
            {
                display.Pump();
                return display._drawings[damage];
            }
        }

        public void Dispose() => display.Unwatch(damage);
    }

    /// <summary>A damage record of the window, which reports each of its drawings to <see cref="Pump"/>.</summary>
    private nint WatchDrawings(nint window)
    {
        if (_damageEvent is null)
        {
            if (XDamageQueryExtension(_display, out var eventBase, out _) == 0) throw new InvalidOperationException("The display has no damage extension.");
            _damageEvent = eventBase + DamageNotify;
        }
        var damage = XDamageCreate(_display, window, DamageReportNonEmpty);
        _drawings[damage] = 0;
        return damage;
    }

    private void Unwatch(nint damage)
    {
        _drawings.Remove(damage);
        XDamageDestroy(_display, damage);
        XSync(_display, 0);
    }

    /// <summary>
    /// Reads the events the display has sent, counting each drawing to its damage record. A record reports a drawing
    /// only as it turns from empty, so each report empties it again for the next.
    /// </summary>
    private void Pump()
    {
        var seen = new XEvent();
        while (XPending(_display) > 0)
        {
            XNextEvent(_display, ref seen);
            if (seen.Type != _damageEvent || !_drawings.TryGetValue(seen.Damage, out var drawn)) continue;
            _drawings[seen.Damage] = drawn + 1;
            XDamageSubtract(_display, seen.Damage, 0, 0);
        }
        XFlush(_display);
    }

    /// <summary>
    /// Raises the window until the pointer is over it: the display's input goes to the window under the pointer, and a
    /// window that another program of the display opens maps over the others, in the middle of the screen.
    /// </summary>
    private void Uncover(nint window)
    {
        var deadline = new Deadline(Waits.Patience);
        while (true)
        {
            XRaiseWindow(_display, window);
            XSync(_display, 0);
            XQueryPointer(_display, XDefaultRootWindow(_display), out _, out var under, out _, out _, out _, out _, out _);
            if (under == window) return;
            if (deadline.HasPassed) throw new TimeoutException($"The pointer did not come to lie over the window in {Waits.Patience}.");
            Thread.Sleep(10);
        }
    }

    /// <summary>Runs <paramref name="frame"/> until the damage record's window has drawn <paramref name="frames"/> frames since the requests sent so far.</summary>
    private void AwaitFrames(nint damage, Action frame, string step, int frames = FramesPerStep)
    {
        // What the window drew before the step was reported before the sync's answer.
        XSync(_display, 0);
        Pump();
        var (first, deadline) = (_drawings[damage], new Deadline(Waits.Patience));
        while (_drawings[damage] - first < frames)
        {
            if (deadline.HasPassed) throw new TimeoutException($"The window drew {_drawings[damage] - first} frames in {Waits.Patience} after {step}.");
            if (XPending(_display) == 0) frame();
            else Pump();
        }
    }

    /// <summary>
    /// Moves the mouse to (x, y) pixels from the window's top-left corner and clicks its left button there, paced by
    /// the window's drawings as <see cref="ClickAt"/> paces a click, and returns once the window has drawn
    /// <see cref="FramesPerStep"/> frames after the release; <paramref name="frame"/> runs the window's frames
    /// meanwhile. The events go to the window itself, as the X server sends them to the window under the mouse, so
    /// that windows of other programs on the display that open over it cannot take them.
    /// </summary>
    public void Click(nint window, int x, int y, Action frame)
    {
        var damage = WatchDrawings(window);
        try
        {
            XWarpPointer(_display, 0, window, 0, 0, 0, 0, x, y);
            Send(window, new PointerEvent { Type = MotionNotify, X = x, Y = y }, PointerMotionMask);
            AwaitFrames(damage, frame, "the pointer's arrival");
            Send(window, new PointerEvent { Type = ButtonPress, X = x, Y = y, Button = 1 }, ButtonPressMask);
            // Sent together, or both within one long frame, a press and its release are read as no click.
            AwaitFrames(damage, frame, "the press", PressFrames);
            Send(window, new PointerEvent { Type = MotionNotify, X = x, Y = y, State = Button1Mask }, PointerMotionMask);
            Send(window, new PointerEvent { Type = ButtonRelease, X = x, Y = y, State = Button1Mask, Button = 1 }, ButtonReleaseMask);
            AwaitFrames(damage, frame, "the release");
        }
        finally
        {
            Unwatch(damage);
        }
    }

    /// <summary>The pixels of a screen rectangle, as rows of RGBA from its top-left corner.</summary>
    public byte[] Pixels(int x, int y, int width, int height)
    {
        var image = XGetImage(_display, XDefaultRootWindow(_display), x, y, (uint)width, (uint)height, ulong.MaxValue, ZPixmap);
        if (image == 0) throw new InvalidOperationException("The display gave no image.");
        try
        {
            // The image record: the data at 16, the bytes of a row at 44, the bits of a pixel at 48; a pixel of 32 bits is blue, green, red.
            var data = Marshal.ReadIntPtr(image, 16);
            var stride = Marshal.ReadInt32(image, 44);
            if (Marshal.ReadInt32(image, 48) != 32) throw new InvalidOperationException("The display's pixels are not 32 bits.");
            var rgba = new byte[width * height * 4];
            var row = new byte[width * 4];
            for (var line = 0; line < height; line++)
            {
                Marshal.Copy(data + line * stride, row, 0, row.Length);
                for (var i = 0; i < width; i++)
                {
                    rgba[(line * width + i) * 4] = row[i * 4 + 2];
                    rgba[(line * width + i) * 4 + 1] = row[i * 4 + 1];
                    rgba[(line * width + i) * 4 + 2] = row[i * 4];
                    rgba[(line * width + i) * 4 + 3] = 255;
                }
            }
            return rgba;
        }
        finally
        {
            XFree(Marshal.ReadIntPtr(image, 16));
            XFree(image);
        }
    }

    public void Dispose() => XCloseDisplay(_display);

    private void Key(byte keycode, bool down)
    {
        XTestFakeKeyEvent(_display, keycode, down ? 1 : 0, 0);
        XSync(_display, 0);
        Thread.Sleep(30);
    }

    private void Send(nint window, PointerEvent pointer, nint mask)
    {
        pointer.Window = window;
        pointer.Root = XDefaultRootWindow(_display);
        pointer.SameScreen = 1;
        if (XSendEvent(_display, window, 0, mask, ref pointer) == 0) throw new InvalidOperationException("The mouse event could not be sent.");
        XFlush(_display);
    }

    /// <summary>XClientMessageEvent on a 64-bit system, padded to the size of the XEvent union.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct ClientMessageEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint MessageType;
        [FieldOffset(48)] public int Format;
        [FieldOffset(56)] public nint Data0;
    }

    /// <summary>An event of any kind, of the size of the XEvent union on a 64-bit system; only its kind is read, and a damage report's record.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct XEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(40)] public nint Damage;
    }

    /// <summary>XButtonEvent and XMotionEvent on a 64-bit system (the motion's hint flag unused), padded to the size of the XEvent union.</summary>
    [StructLayout(LayoutKind.Explicit, Size = 192)]
    private struct PointerEvent
    {
        [FieldOffset(0)] public int Type;
        [FieldOffset(32)] public nint Window;
        [FieldOffset(40)] public nint Root;
        [FieldOffset(64)] public int X;
        [FieldOffset(68)] public int Y;
        [FieldOffset(80)] public uint State;
        [FieldOffset(84)] public uint Button;
        [FieldOffset(88)] public int SameScreen;
    }

    [DllImport(X11)]
    private static extern nint XOpenDisplay(nint name);

    [DllImport(X11)]
    private static extern int XCloseDisplay(nint display);

    [DllImport(X11)]
    private static extern nint XDefaultRootWindow(nint display);

    [DllImport(X11)]
    private static extern int XQueryTree(nint display, nint window, out nint root, out nint parent, out nint children, out uint count);

    [DllImport(X11)]
    private static extern int XFetchName(nint display, nint window, out nint name);

    [DllImport(X11)]
    private static extern int XFree(nint data);

    [DllImport(X11)]
    private static extern int XMoveWindow(nint display, nint window, int x, int y);

    [DllImport(X11)]
    private static extern int XRaiseWindow(nint display, nint window);

    [DllImport(X11)]
    private static extern int XSetInputFocus(nint display, nint window, int revertTo, nint time);

    [DllImport(X11)]
    private static extern int XResizeWindow(nint display, nint window, uint width, uint height);

    [DllImport(X11)]
    private static extern int XGetGeometry(nint display, nint drawable, out nint root, out int x, out int y, out uint width, out uint height, out uint border, out uint depth);

    [DllImport(X11)]
    private static extern int XQueryPointer(nint display, nint window, out nint root, out nint child, out int rootX, out int rootY, out int windowX, out int windowY, out uint mask);

    [DllImport(X11)]
    private static extern int XTranslateCoordinates(nint display, nint source, nint destination, int x, int y, out int destinationX, out int destinationY, out nint child);

    [DllImport(X11)]
    private static extern int XSync(nint display, int discard);

    [DllImport(X11)]
    private static extern int XFlush(nint display);

    [DllImport(X11)]
    private static extern nint XGetImage(nint display, nint drawable, int x, int y, uint width, uint height, ulong planeMask, int format);

    [DllImport(X11, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern nint XInternAtom(nint display, [MarshalAs(UnmanagedType.LPStr)] string name, int onlyIfExists);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, ref ClientMessageEvent message);

    [DllImport(X11)]
    private static extern int XSendEvent(nint display, nint window, int propagate, nint eventMask, ref PointerEvent pointer);

    [DllImport(X11)]
    private static extern int XWarpPointer(nint display, nint from, nint to, int fromX, int fromY, uint fromWidth, uint fromHeight, int x, int y);

    [DllImport(X11, BestFitMapping = false, ThrowOnUnmappableChar = true)]
    private static extern ulong XStringToKeysym([MarshalAs(UnmanagedType.LPStr)] string name);

    [DllImport(X11)]
    private static extern byte XKeysymToKeycode(nint display, ulong keysym);

    [DllImport(X11)]
    private static extern int XPending(nint display);

    [DllImport(X11)]
    private static extern int XNextEvent(nint display, ref XEvent next);

    [DllImport(XDamage)]
    private static extern int XDamageQueryExtension(nint display, out int eventBase, out int errorBase);

    [DllImport(XDamage)]
    private static extern nint XDamageCreate(nint display, nint drawable, int level);

    [DllImport(XDamage)]
    private static extern void XDamageSubtract(nint display, nint damage, nint repair, nint parts);

    [DllImport(XDamage)]
    private static extern void XDamageDestroy(nint display, nint damage);

    [DllImport(XTest)]
    private static extern int XTestFakeMotionEvent(nint display, int screen, int x, int y, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeButtonEvent(nint display, uint button, int press, ulong delay);

    [DllImport(XTest)]
    private static extern int XTestFakeKeyEvent(nint display, uint keycode, int press, ulong delay);
}
