/*
 * Drives the full-screen keys from SDL's event queue to the platform's FullScreen flag, with no
 * window. The constructor starts SDL's event subsystem, loads the first scene on a headless host
 * and attaches a KeyFeed to the host's input. Push queues raw events, and Frame lets the feed
 * drain them before the host steps, so everything pushed between two Frame calls reaches the game
 * in one step.
 */
using System.Runtime.InteropServices;
using Capsules.Desktop.Input;
using Capsules.Engine;
using Capsules.Game.Scenes;

namespace Capsules.Desktop.Tests.Input;

/// <summary>Keys through the window's own path: events pushed on SDL's queue, the feed, the host and the play scene.</summary>
public sealed class KeyFeedTests : IDisposable
{
    const uint KeyDownEvent = 0x300, KeyUpEvent = 0x301, Events = 0x4000;
    /// <summary>
    /// SDL gives a key without a character its scancode with bit 30 set: 226 is left Alt and 68 is
    /// F11. Return has a character, so its code is '\r'.
    /// </summary>
    const int Return = '\r', LeftAlt = (1 << 30) | 226, F11 = (1 << 30) | 68;
    const ushort AltHeld = 0x0100;

    readonly string dir = Directory.CreateTempSubdirectory("capsules-keys-").FullName;
    readonly HeadlessHost h;
    readonly KeyFeed feed;

    public KeyFeedTests()
    {
        // Must come before any Push, because the queue belongs to this subsystem. SDL returns 0 on
        // success.
        Assert.Equal(0, SDL_InitSubSystem(Events));
        var platform = new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir };
        h = new HeadlessHost(settings: new InMemorySettings(), platform: platform);
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        h.RunFor(1f);
        feed = new KeyFeed(h.Host.Input);
    }

    public void Dispose()
    {
        // The feed goes before SDL's event subsystem is shut down, and the folder last.
        feed.Dispose();
        h.Dispose();
        SDL_QuitSubSystem(Events);
        Directory.Delete(dir, true);
    }

    // A frame: what SDL queued since the last one goes in, then the host steps.
    void Frame()
    {
        feed.Poll();
        h.Step();
    }

    [Fact]
    public void Alt_enter_pressed_and_released_between_two_frames_switches_full_screen_each_time()
    {
        // The flag starts off, so odd rounds must leave it on and even rounds off. A press lost or
        // counted twice would break the alternation.
        for (int toggle = 1; toggle <= 4; toggle++)
        {
            Push(KeyDownEvent, LeftAlt, AltHeld);
            Push(KeyDownEvent, Return, AltHeld);
            Push(KeyUpEvent, Return, AltHeld);
            Push(KeyUpEvent, LeftAlt, 0);
            Frame();
            Assert.Equal(toggle % 2 == 1, h.Platform.FullScreen);
        }
    }

    [Fact]
    public void Modifiers_sdl_saw_held_count_without_their_own_key_events_and_repeats_are_not_presses()
    {
        Push(KeyDownEvent, Return, AltHeld);   // Alt went down before the window had the keyboard
        Push(KeyUpEvent, Return, AltHeld);
        Frame();
        Assert.True(h.Platform.FullScreen);
        Push(KeyDownEvent, F11, 0);
        Frame();
        Assert.False(h.Platform.FullScreen);
        // No key-up was pushed for F11, so this is what a held key sends. Counted as a press, it
        // would turn full screen on again.
        Push(KeyDownEvent, F11, 0, repeat: true);
        Frame();
        Assert.False(h.Platform.FullScreen);
    }

    static void Push(uint type, int keycode, ushort mod, bool repeat = false)
    {
        // Laid out as SDL2's 56-byte SDL_Event for a key: type at 0, state at 12, repeat at 13,
        // key code at 20 and modifiers at 24. The scancode at 16 stays zero.
        var e = new byte[56];
        BitConverter.TryWriteBytes(e.AsSpan(0), type);
        e[12] = (byte)(type == KeyDownEvent ? 1 : 0);
        e[13] = (byte)(repeat ? 1 : 0);
        BitConverter.TryWriteBytes(e.AsSpan(20), keycode);
        BitConverter.TryWriteBytes(e.AsSpan(24), mod);
        // SDL returns 1 when the event was queued, 0 when a filter dropped it and a negative
        // number on failure.
        Assert.Equal(1, SDL_PushEvent(e));
    }

    const string Sdl = "libSDL2-2.0.so.0";
    [DllImport(Sdl)] static extern int SDL_InitSubSystem(uint flags);
    [DllImport(Sdl)] static extern void SDL_QuitSubSystem(uint flags);
    [DllImport(Sdl)] static extern int SDL_PushEvent(byte[] e);
}
