using Capsules.Framework.Core;

namespace Capsules.Framework.Utils;

/// <summary>The rating prompt. On this edition it only notes the request on a phone; the desktop has none.</summary>
public static class RuvuravoAppRate
{
    // The iPhone rating component's rules; Android does not use them.
    public const int DaysUntilPrompt = 0;
    public const int UsesUntilPrompt = 4;
    public const int SignificantEventsUntilPrompt = 1;
    public const int TimeBeforeReminding = 1;
    public const bool DebugMode = false;
    public const string AppIdSetting = "iosAppStoreId";

    sealed class State
    {
        public bool isPCEditor = true;
    }

    static State StateOf => FrameworkHost.Current.Statics.GetOrCreate(static () => new State());

    public static bool isPCEditor => StateOf.isPCEditor;

    public static void Init() =>
        StateOf.isPCEditor = FrameworkServices.Current.Platform is not (PlatformKind.Android or PlatformKind.IPhone);

    public static void ShowRateApp()
    {
        if (!StateOf.isPCEditor && FrameworkServices.Current.Platform == PlatformKind.Android)
            FrameworkHost.Current.Log.Warning("Show RateApp");
    }
}
