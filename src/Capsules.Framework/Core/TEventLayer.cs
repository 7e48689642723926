namespace Capsules.Framework.Core;

/// <summary>Event ids are grouped in layers; each layer owns its own band of ids.</summary>
public static class TEventLayer
{
    /// <summary>The largest event id a layer can hold.</summary>
    public const int maxEventCount = 65536;

    public enum LayerEnum
    {
        KERNEL_EVT = 0,
        UI_EVT = 1,
        AUDIO_EVT = 2,
        GAMEPLAY_EVT = 3,
        RUVURAVO_INTERNAL = 4,
    }
}
