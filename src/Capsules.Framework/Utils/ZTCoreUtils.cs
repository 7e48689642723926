/*
 * Forwards calls to static methods of the host class named by the "utilityClass" setting, and
 * computes MD5 fingerprints locally. Methods that need the running activity go through
 * CallWithActivity, which puts it before the other arguments; the rest call the bridge directly.
 * TextOr wraps the text queries and turns a failure into the caller's fallback, with Report
 * writing the warning. No state is kept here: services and settings are looked up on each call.
 */
using System.Security.Cryptography;
using System.Text;
using Capsules.Framework.Bridge;
using Capsules.Framework.Core;

namespace Capsules.Framework.Utils;

/// <summary>
/// The publisher's utility class on the host, reached through the bridge. The reading calls fall back to
/// empty text, "unknown" or false (and log why); share, installed-app check and exit pass failures on.
/// </summary>
public static class ZTCoreUtils
{
    const string Unknown = "unknown";

    public static void ShowAlertDialog(string title, string desc)
    {
        var services = FrameworkServices.Current;
        // In the editor the alert becomes a log line and the bridge is not touched.
        if (services.Platform == PlatformKind.Editor)
        {
            FrameworkHost.Current.Log.Warning($"[{title}]{desc}");
            return;
        }
        try { CallWithActivity(services, "showAlertDialog", title, desc); }
        catch (Exception e) { Report("showAlertDialog", e); }
    }

    public static void SocialShare(string? title, string desc, string url, string imagePath)
    {
        // Title "A", description "B" and address "C" give "【A】", a line break, then "B C"; a null
        // or empty title gives just "B C".
        var text = string.IsNullOrEmpty(title)
            ? $"{desc} {url}"
            : $"【{title}】\n{desc} {url}";
        // A null image path is sent as empty text, the same form RuvuravoNativeShare uses to share
        // texts alone.
        CallWithActivity(FrameworkServices.Current, "openShareDialog", text, imagePath ?? "");
    }

    public static string ReadTextFileFromAssets(string fileName) => TextOr("", "readTextFileFromAssets", true, fileName);

    public static string EncodeBase64(string value) => TextOr("", "encodeBase64", false, value);

    public static string DecodeBase64(string value) => TextOr("", "decodeBase64", false, value);

    public static string GetDeviceCRC() => TextOr(Unknown, "getDeviceCRC", true);

    public static string GetAppName() => TextOr(Unknown, "getAppName", true);

    public static string GetAppVersion() => TextOr(Unknown, "getAppVersion", true);

    public static bool IsDebugVersion()
    {
        // Only a boxed true counts; null or an answer of another type reads as false without a
        // warning.
        try { return CallWithActivity(FrameworkServices.Current, "isDebugVersion") is true; }
        catch (Exception e) { Report("isDebugVersion", e); return false; }
    }

    public static bool IsAppOnDevice(string packageName) =>
        CallWithActivity(FrameworkServices.Current, "isAppOnDevice", packageName) is true;

    public static void ExecApplicationQuit()
    {
        var services = FrameworkServices.Current;
        services.Bridge.CallStatic(services.Settings.Get("utilityClass"), "execApplicationQuit");
    }

    /// <summary>Asks the running activity to open the publisher's chat group; false when it could not.</summary>
    public static bool JoinQQGroup()
    {
        try
        {
            var services = FrameworkServices.Current;
            // Thrown into the catch below, so a missing activity is logged and answered like a
            // failed bridge call.
            var activity = Activity(services) ?? throw new HostBridgeException("The host has no running activity.");
            return services.Bridge.Call(activity, "joinQQGroup") is true;
        }
        catch (Exception e) { Report("joinQQGroup", e); return false; }
    }

    /// <summary>The MD5 digest of the text's UTF-8 bytes as 32 lower-case hex digits.</summary>
    [System.Diagnostics.CodeAnalysis.SuppressMessage("Security", "CA5351",
        Justification = "A fingerprint the publisher's service asks for by name, not a protection.")]
    public static string GetMD5Hash(string msg) => Convert.ToHexStringLower(MD5.HashData(Encoding.UTF8.GetBytes(msg)));

    static string TextOr(string fallback, string method, bool withActivity, params object?[] args)
    {
        try
        {
            var services = FrameworkServices.Current;
            // The flag must match the host method's parameters, since it decides whether the
            // activity is sent as an extra first argument.
            var answer = withActivity
                ? CallWithActivity(services, method, args)
                : services.Bridge.CallStatic(services.Settings.Get("utilityClass"), method, args);
            // A null or non-text answer also gives the fallback, but unlike an exception it leaves
            // no warning.
            return answer as string ?? fallback;
        }
        catch (Exception e)
        {
            Report(method, e);
            return fallback;
        }
    }

    // The activity is read afresh at each call, as the host may have replaced it.
    static object? CallWithActivity(FrameworkServices services, string method, params object?[] args)
    {
        // For openShareDialog with a text and an image path, the array becomes activity, text,
        // path. A null activity is still passed on in the first slot, whereas JoinQQGroup refuses
        // it.
        var withActivity = new object?[args.Length + 1];
        withActivity[0] = Activity(services);
        args.CopyTo(withActivity, 1);
        return services.Bridge.CallStatic(services.Settings.Get("utilityClass"), method, withActivity);
    }

    static object? Activity(FrameworkServices services) =>
        services.Bridge.GetStaticField(services.Settings.Get("playerClass"), "currentActivity");

    static void Report(string method, Exception e) => FrameworkHost.Current.Log.Warning($"[ZTCoreUtils] {method} failed: {e.Message}");
}
