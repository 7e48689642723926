/*
 * Reads the assembly's informational version once, without build metadata: "1.2.0+abc" gives
 * "1.2.0".
 */
using System.Reflection;

namespace Capsules.Desktop;

public static class ProgramInfo
{
    public static string Version { get; } =
        typeof(ProgramInfo).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()?.InformationalVersion.Split('+')[0] ?? "0";
}
