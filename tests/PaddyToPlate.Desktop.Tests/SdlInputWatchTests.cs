/*
 * Feeds hand-built native events to SDL and checks what SdlInputWatch makes of them. Push fills
 * one shared unmanaged buffer and queues it, with Button and Key writing the fields of each kind
 * of event. The watch sorts what it hears two ways: pointer and intent keys become ordered edges,
 * read one per frame through Edges.Next, while window keys are counted until TakePresses collects
 * them.
 */
using System.Runtime.InteropServices;
using PaddyToPlate.Desktop.App;
using Microsoft.Xna.Framework.Input;
using PaddyToPlate.Engine.Input;

namespace PaddyToPlate.Desktop.Tests;

[Collection(RenderingCollection.Name)]
public sealed class SdlInputWatchTests
{
    private const int MouseDown = 0x401;
    private const int MouseUp = 0x402;
    private const int KeyDown = 0x300;
    private const int KeyUp = 0x301;

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate int PushEventFn(IntPtr sdlEvent);

    [UnmanagedFunctionPointer(CallingConvention.Cdecl)]
    private delegate void FlushEventsFn(uint first, uint last);

    // Events pushed into SDL's queue as the system's would come: the watch hears them as they are
    // queued, before any poll.
    [Fact]
    public void The_left_button_and_the_intent_keys_are_heard_in_order_the_window_keys_counted_and_nothing_else()
    {
        // Called for its effect alone: the graphics device exists before the SDL functions are
        // looked up and the watch is started.
        SharedGraphics.Get();
        var push = NativeLibraries.SdlExport<PushEventFn>("SDL_PushEvent")!;
        var flush = NativeLibraries.SdlExport<FlushEventsFn>("SDL_FlushEvents")!;
        var watch = SdlInputWatch.TryStart();
        Assert.NotNull(watch);
        var e = Marshal.AllocHGlobal(64);
        try
        {
            // A 540 × 960 window has no bars, so the press at (100, 900) should come out at x
            // 100.5 and y 960 − 900 − 0.5 = 59.5.
            watch.Layout = PortraitLayout.ForWindow(540, 960);
            void Push(int type, Action<IntPtr> fill)
            {
                // The buffer serves every event, so it is cleared first; a repeat flag left from
                // the last key would otherwise mark the next one. SDL copies the event when it is
                // pushed, which makes the reuse possible.
                for (var i = 0; i < 64; i++)
                {
                    Marshal.WriteByte(e, i, 0);
                }

                Marshal.WriteInt32(e, 0, type);
                fill(e);
                push(e);
            }

            void Button(int type, byte button, int x, int y) => Push(type, p =>
            {
                // Offsets follow SDL's mouse button event: button at 16, x at 20, y at 24. In a
                // key event, below, the repeat flag is at 13 and the key code at 20.
                Marshal.WriteByte(p, 16, button);
                Marshal.WriteInt32(p, 20, x);
                Marshal.WriteInt32(p, 24, y);
            });

            void Key(int type, int code, bool repeat = false) => Push(type, p =>
            {
                Marshal.WriteByte(p, 13, repeat ? (byte)1 : (byte)0);
                Marshal.WriteInt32(p, 20, code);
            });

            Button(MouseDown, 1, 100, 900);
            Button(MouseDown, 3, 10, 10); // the right button is not the pointer
            Button(MouseUp, 1, 100, 900);
            Key(KeyDown, 32);
            Key(KeyDown, 32, repeat: true);
            Key(KeyDown, 113); // Q means nothing
            Key(KeyUp, 32);
            Key(KeyDown, 27);
            Key(KeyUp, 27);

            // The window's own keys are counted, not queued: two instant F11 taps, one F12 and one
            // F9 (the autoplay's speed: left out of the count, it never answered in a window).
            const int f9 = 0x40000042;
            // SDL codes a key that has no character as its scancode with bit 30 set, hence the
            // 0x40000000.
            const int f11 = 0x40000044;
            const int f12 = 0x40000045;
            Key(KeyDown, f9);
            Key(KeyUp, f9);
            Key(KeyDown, f11);
            Key(KeyUp, f11);
            Key(KeyDown, f11);
            Key(KeyDown, f11, repeat: true);
            Key(KeyUp, f11);
            Key(KeyDown, f12);
            Key(KeyUp, f12);
            // The range from KeyDown to MouseUp spans all four event types used here, so none
            // stays queued for a later poll; the watch has already heard them.
            flush(KeyDown, MouseUp);
            // Taking the presses clears the count, so the second F11 reads 0; the held repeat did
            // not make the first one 3.
            Assert.Equal((2, 1, 0, 1), (watch.TakePresses(Keys.F11), watch.TakePresses(Keys.F12), watch.TakePresses(Keys.F11), watch.TakePresses(Keys.F9)));

            var polled = InputFrame.Idle(new(1f, 1f));
            // Six edges are due: button down and up, Space down and up, Escape down and up. The
            // right button, the repeat and Q add none, or the sequence would shift.
            var steps = Enumerable.Range(0, 6).Select(_ => watch.Edges.Next(polled)).ToList();

            Assert.Equal(
                new[] { (true, GameKeys.None), (false, GameKeys.None), (false, GameKeys.Action), (false, GameKeys.None), (false, GameKeys.Cancel), (false, GameKeys.None) },
                steps.Select(f => (f.PointerDown, f.Keys)));
            // Window pixels (y down) in the game's screen space (y up).
            Assert.Equal(new System.Numerics.Vector2(100.5f, 59.5f), steps[0].Pointer);

            // After Dispose a press must leave no edge; the six above are already used up, so the
            // count is 0. Dispose runs again in the finally block and has to bear a second call.
            watch.Dispose();
            Button(MouseDown, 1, 100, 900);
            flush(KeyDown, MouseUp);
            Assert.Equal(0, watch.Edges.Count);
        }
        finally
        {
            watch.Dispose();
            Marshal.FreeHGlobal(e);
        }
    }
}
