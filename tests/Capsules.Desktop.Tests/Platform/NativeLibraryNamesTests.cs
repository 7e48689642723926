/*
 * Checks the table that maps a library's Linux name to the file to load on each desktop system.
 * Linux keeps the name as it is, Windows and macOS swap in their own, and a name without a
 * mapping, such as e_sqlite3 on Windows, comes back unchanged.
 */
using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests.Platform;

public class NativeLibraryNamesTests
{
    [Theory]
    [InlineData(DesktopSystem.Linux, "libSDL2-2.0.so.0", "libSDL2-2.0.so.0")]
    [InlineData(DesktopSystem.Windows, "libSDL2-2.0.so.0", "SDL2.dll")]
    [InlineData(DesktopSystem.MacOS, "libSDL2-2.0.so.0", "libSDL2-2.0.0.dylib")]
    [InlineData(DesktopSystem.Linux, "libGL.so.1", "libGL.so.1")]
    [InlineData(DesktopSystem.Windows, "libGL.so.1", "opengl32.dll")]
    [InlineData(DesktopSystem.MacOS, "libGL.so.1", "/System/Library/Frameworks/OpenGL.framework/OpenGL")]
    [InlineData(DesktopSystem.Windows, "e_sqlite3", "e_sqlite3")]
    public void Name_the_window_libraries_as_each_system_ships_them(DesktopSystem system, string linuxName, string file) =>
        Assert.Equal(file, NativeLibraryNames.For(system, linuxName));
}
