using System.Runtime.InteropServices;
using Microsoft.Xna.Framework;
using Microsoft.Xna.Framework.Input;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Desktop.App;

/// <summary>
/// Hears the left mouse button and the intent keys as SDL takes their events from the system,
/// before MonoGame folds them into the state it is polled for, and queues each press and release
/// in <see cref="Edges"/> in the order they came; presses of the window's own keys (F9, F11, F12) are
/// counted. A touch reaches here too: SDL reports it as the left button as well. Polling alone
/// loses a press and release that fall between two frames (an instant click, a touchpad tap, a
/// quick key), and the slower the frames (a full-screen window on a slow renderer) the more of them.
/// </summary>
internal sealed class SdlInputWatch : IDisposable
{
    private const int MouseButtonDown = 0x401;
    private const int MouseButtonUp = 0x402;
    private const int KeyDown = 0x300;
    private const int KeyUp = 0x301;
    private const byte LeftButton = 1;

    // SDL_Event: the type at 0; a mouse button event has the button at 16 and the window point at
    // 20 and 24; a key event has the repeat flag at 13 and the key code at 20.
    private const int ButtonOffset = 16;
    private const int XOffset = 20;
    private const int YOffset = 24;
    private const int RepeatOffset = 13;
    private const int KeyCodeOffset = 20;

    // SDL key codes of the keys the game may read as intents: the default ones, and the letters and
    // digits a player may bind instead (SDL names a letter by its lower-case character).
    private static readonly (int Code, Keys Key)[] KeyCodes =
    [
        (13, Keys.Enter), (27, Keys.Escape), (32, Keys.Space), (0x40000043, Keys.F10),
        .. Enumerable.Range(0, 26).Select(i => ('a' + i, Keys.A + i)),
        .. Enumerable.Range(0, 10).Select(i => ('0' + i, Keys.D0 + i)),
    ];

    // SDL key codes of the keys the window itself answers (the autoplay's speed, full screen,
    // screenshot). Once the watch runs, the window counts these presses only from here.
    private static readonly (int Code, Keys Key)[] WindowKeyCodes = { (0x40000042, Keys.F9), (0x40000044, Keys.F11), (0x40000045, Keys.F12) };

    // One callback for every watch; each watch is found again from its user data.
    private static readonly EventFilterFn Callback = OnEvent;
    private static readonly IntPtr CallbackPointer = Marshal.GetFunctionPointerForDelegate(Callback);

    private readonly EventWatchFn remove;
    private readonly int[] windowKeyPresses = new int[WindowKeyCodes.Length];
    private GCHandle self;
    private long heldKeys;

    private SdlInputWatch(EventWatchFn remove)
    {
        this.remove = remove;
        self = GCHandle.Alloc(this);
    }

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int EventFilterFn(IntPtr userData, IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void EventWatchFn(IntPtr filter, IntPtr userData);

    public InputEdges Edges { get; } = new();

    /// <summary>The player's keys, read on SDL's thread: replaced whole, never changed in place.</summary>
    public KeyMap Map { get; set; } = KeyMap.Default;

    /// <summary>How window points are turned into the game's; set whenever the frame is laid out again.</summary>
    public PortraitLayout Layout { get; set; }

    /// <summary>Starts hearing SDL's events, or null when SDL cannot be reached (then input is polled only).</summary>
    public static SdlInputWatch? TryStart()
    {
        var add = NativeLibraries.SdlExport<EventWatchFn>("SDL_AddEventWatch");
        var del = NativeLibraries.SdlExport<EventWatchFn>("SDL_DelEventWatch");
        if (add is null || del is null)
        {
            return null;
        }

        var watch = new SdlInputWatch(del);
        add(CallbackPointer, GCHandle.ToIntPtr(watch.self));
        return watch;
    }

    /// <summary>How many times <paramref name="key"/> (F11 or F12) went down since the last call.</summary>
    public int TakePresses(Keys key)
    {
        for (var i = 0; i < WindowKeyCodes.Length; i++)
        {
            if (WindowKeyCodes[i].Key == key)
            {
                return Interlocked.Exchange(ref windowKeyPresses[i], 0);
            }
        }

        return 0;
    }

    public void Dispose()
    {
        if (self.IsAllocated)
        {
            remove(CallbackPointer, GCHandle.ToIntPtr(self));
            self.Free();
        }
    }

    // Called by SDL for every event it queues, on the thread that queues it; it must not throw.
    private static int OnEvent(IntPtr userData, IntPtr sdlEvent)
    {
        if (sdlEvent != IntPtr.Zero && GCHandle.FromIntPtr(userData).Target is SdlInputWatch watch)
        {
            watch.Take(sdlEvent);
        }

        return 1;
    }

    private void Take(IntPtr e)
    {
        var type = Marshal.ReadInt32(e, 0);
        if (type is MouseButtonDown or MouseButtonUp && Marshal.ReadByte(e, ButtonOffset) == LeftButton)
        {
            var at = Layout.ToGamePointer(new Point(Marshal.ReadInt32(e, XOffset), Marshal.ReadInt32(e, YOffset)));
            Edges.Pointer(type == MouseButtonDown, at);
        }
        else if (type is KeyDown or KeyUp && Marshal.ReadByte(e, RepeatOffset) == 0)
        {
            var code = Marshal.ReadInt32(e, KeyCodeOffset);
            if (type == KeyDown && IndexOf(WindowKeyCodes, code) is var windowKey and >= 0)
            {
                Interlocked.Increment(ref windowKeyPresses[windowKey]);
                return;
            }

            var index = IndexOf(KeyCodes, code);
            if (index < 0)
            {
                return;
            }

            heldKeys = type == KeyDown ? heldKeys | (1L << index) : heldKeys & ~(1L << index);
            var intents = GameKeys.None;
            for (var i = 0; i < KeyCodes.Length; i++)
            {
                if ((heldKeys & (1L << i)) != 0)
                {
                    intents |= Map.IntentOf(KeyCodes[i].Key);
                }
            }

            Edges.Keys(intents);
        }
    }

    private static int IndexOf((int Code, Keys Key)[] table, int code)
    {
        for (var i = 0; i < table.Length; i++)
        {
            if (table[i].Code == code)
            {
                return i;
            }
        }

        return -1;
    }
}
