namespace Capsules.Framework.Core;

/// <summary>The event ids the framework itself sends.</summary>
public enum TGlobalEvents
{
    /// <summary>The game is paused by the pause switch (sent on AUDIO_EVT).</summary>
    PAUSE_GAME = 1000,
    /// <summary>The game runs again (AUDIO_EVT).</summary>
    LIVE_GAME = 1001,
    /// <summary>The app went to the background (KERNEL_EVT).</summary>
    APP_ISBACKGROUND = 1002,
    /// <summary>The app came back to the foreground (KERNEL_EVT).</summary>
    APP_ISFOCUS = 1003,
    UI_LOCALIZE = 1004,
}
