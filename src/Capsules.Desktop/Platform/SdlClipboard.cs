/*
 * Reads and writes clipboard text as UTF-8 through the native SDL calls. If the library or an
 * entry point is missing, both directions log a warning instead of throwing, and a read gives
 * empty text.
 */
using System.Runtime.InteropServices;
using System.Text;
using Capsules.Engine;

namespace Capsules.Desktop.Platform;

/// <summary>The system clipboard through SDL, which speaks to X11 and Wayland itself.</summary>
public sealed class SdlClipboard
{
    readonly Func<Log?> log;

    public SdlClipboard(Func<Log?> log) => this.log = log;

    public string Text
    {
        get
        {
            try
            {
                var text = Sdl.GetClipboardText();
                if (text == IntPtr.Zero) return "";
                // SDL allocates this text and leaves the caller to release it with SDL_free, so it
                // is freed even if decoding throws.
                try { return Marshal.PtrToStringUTF8(text) ?? ""; }
                finally { Sdl.Free(text); }
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                log()?.Warning($"Clipboard: not available ({e.Message})");
                return "";
            }
        }
        set
        {
            // The extra byte stays zero and ends the C string: "abc" takes 4 bytes, null or empty
            // text 1.
            var bytes = new byte[Encoding.UTF8.GetByteCount(value ?? "") + 1];
            Encoding.UTF8.GetBytes(value ?? "", bytes);
            try
            {
                if (Sdl.SetClipboardText(bytes) != 0) log()?.Warning("Clipboard: the text could not be set.");
            }
            catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException)
            {
                log()?.Warning($"Clipboard: not available ({e.Message})");
            }
        }
    }
}
