using System.Reflection;
using System.Runtime.InteropServices;

namespace Capsules.Desktop.Platform;

/// <summary>
/// The native libraries the window calls by their Linux names (SDL, which MonoGame ships, and OpenGL), found under
/// each system's own name: without it every such call fails to load on Windows and macOS.
/// </summary>
public static class NativeLibraryNames
{
    public static void Install() =>
        NativeLibrary.SetDllImportResolver(typeof(NativeLibraryNames).Assembly, Resolve);

    /// <summary>The file this system knows the library by; the name itself on Linux and for libraries it does not know.</summary>
    public static string For(DesktopSystem system, string linuxName) => (system, linuxName) switch
    {
        (DesktopSystem.Windows, "libSDL2-2.0.so.0") => "SDL2.dll",
        (DesktopSystem.MacOS, "libSDL2-2.0.so.0") => "libSDL2-2.0.0.dylib",
        (DesktopSystem.Windows, "libGL.so.1") => "opengl32.dll",
        (DesktopSystem.MacOS, "libGL.so.1") => "/System/Library/Frameworks/OpenGL.framework/OpenGL",
        _ => linuxName,
    };

    static IntPtr Resolve(string name, Assembly assembly, DllImportSearchPath? searchPath)
    {
        var system = SystemEnvironment.Current(Environment.GetEnvironmentVariable).System;
        var file = For(system, name);
        // Zero hands the name back to the runtime's own search.
        return file != name && NativeLibrary.TryLoad(file, assembly, searchPath, out var handle) ? handle : IntPtr.Zero;
    }
}
