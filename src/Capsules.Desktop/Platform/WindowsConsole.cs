using System.Runtime.InteropServices;

namespace Capsules.Desktop.Platform;

/// <summary>
/// The Windows build is a window program, so a double-click opens no console; started from a command prompt it
/// writes its help, version and headless results to that prompt's console instead of nowhere.
/// </summary>
internal static class WindowsConsole
{
    const int ParentProcess = -1;

    [DllImport("kernel32.dll", EntryPoint = "AttachConsole")]
    static extern int AttachConsole(int processId);

    public static void AttachToParent()
    {
        // Started from Explorer there is no console to join, and the game needs none.
        if (OperatingSystem.IsWindows()) _ = AttachConsole(ParentProcess);
    }
}
