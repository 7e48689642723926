/*
 * Answers the utility calls that arrive by method name, handing most of the work to the
 * presenters, the platform, the settings or a helper class. Invoke picks the case, and Arg checks
 * each argument that is used, throwing HostBridgeException when one is missing or of another type.
 * Presenters and settings are read from the services at each call, so a replaced presenter serves
 * the next request.
 */
using System.Diagnostics;
using System.Reflection;
using System.Text;
using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Bridge;

/// <summary>The publisher's utility class, answered by the desktop: alert and share through the game's presenters,
/// assets from the data folder, a device checksum, the app's name and version.</summary>
internal sealed class DesktopUtilityClass : HostObject
{
    readonly Host host;
    readonly FrameworkServices services;
    readonly string machineIdPath;

    public DesktopUtilityClass(string name, Host host, FrameworkServices services, string machineIdPath) : base(name)
    {
        this.host = host;
        this.services = services;
        this.machineIdPath = machineIdPath;
    }

    /// <summary>
    /// Where reading starts at index 1, the argument at index 0 is accepted without a check.
    /// Methods with nothing to answer return null.
    /// </summary>
    public override object? Invoke(string methodName, object?[] args)
    {
        switch (methodName)
        {
            case "showAlertDialog":
                // Both arguments are checked before the presenter is called, so a bad one shows no
                // alert.
                services.AlertPresenter.ShowAlert(Arg<string>(methodName, args, 1), Arg<string>(methodName, args, 2));
                return null;
            case "openShareDialog":
                services.SharePresenter.Share(Arg<string>(methodName, args, 1), Arg<string>(methodName, args, 2));
                return null;
            case "readTextFileFromAssets":
                return AssetFiles.ReadText(AssetsDirectory, Arg<string>(methodName, args, 1));
            case "encodeBase64":
                // Text travels as UTF-8 bytes: "é" becomes "w6k=", and decodeBase64 turns that
                // back.
                return Convert.ToBase64String(Encoding.UTF8.GetBytes(Arg<string>(methodName, args, 0)));
            case "decodeBase64":
                return Encoding.UTF8.GetString(Convert.FromBase64String(Arg<string>(methodName, args, 0)));
            case "getDeviceCRC":
                // The answer is 16 lowercase hex digits. Without a readable machine id, the first
                // call writes a generated one to the data directory, and later calls repeat its
                // checksum.
                return DeviceChecksum.Compute(machineIdPath, host.Platform.DataDirectory);
            case "getAppName":
                return services.Settings.Get("appName");
            // Build metadata after a plus sign is cut off, so "1.2.0+abc" gives "1.2.0"; without
            // the attribute the answer is empty.
            case "getAppVersion":
                // Every assembly of the game carries its one version.
                return typeof(DesktopUtilityClass).Assembly.GetCustomAttribute<AssemblyInformationalVersionAttribute>()
                    ?.InformationalVersion.Split('+')[0] ?? "";
            case "isDebugVersion":
                // Judged by the entry assembly, whose attribute tells whether JIT optimization is
                // off; with no entry assembly or attribute the answer is false.
                return Assembly.GetEntryAssembly()?.GetCustomAttribute<DebuggableAttribute>()?.IsJITOptimizerDisabled ?? false;
            case "isAppOnDevice":
                // Phone apps are never installed on the desktop.
                Arg<string>(methodName, args, 1);
                return false;
            case "execApplicationQuit":
                host.Quit();
                return null;
            default:
                return base.Invoke(methodName, args);
        }
    }

    string AssetsDirectory => Path.Combine(host.Platform.ContentDirectory, "assets");
}
