namespace Capsules.Game.Audio;

/// <summary>The game's sound keys and where their files live.</summary>
public static class SoundKeys
{
    /// <summary>Registered with the low-latency player, in this order, from the assets' "SE/" folder.</summary>
    public static readonly string[] LowLatency =
        { "se_cancell", "se_click", "se_enter", "se_fanfare", "se_shake", "se_shake2", "se_paca", "se_take" };

    /// <summary>Mixer groups, one per key, each of the clip of the same name in data/sounds, with its tuning.</summary>
    public static readonly (string Key, float Volume, int VoiceLimit, bool Loop)[] MixerGroups =
    {
        ("se_new", 1f, 2, false),
        ("se_fall", 1f, 2, false),
        ("se_handle", 0.8f, 3, false),
        ("se_ban", 1f, 2, false),
        ("se_coin", 0.9f, 4, false),
        ("se_throw", 1f, 3, false),
        ("se_eat", 1f, 3, false),
        ("bgm", 0.3f, 1, true),
        ("bgm_field", 0.3f, 1, true),
    };

    public const string Music = "bgm";
    public const string FieldMusic = "bgm_field";
    /// <summary>Each scene's music; a scene that opens fades out the others.</summary>
    public static readonly string[] SceneMusic = { Music, FieldMusic };

    public static string LowLatencyPath(string contentDirectory, string key) =>
        Path.Combine(contentDirectory, "assets", "SE/" + key + ".wav");

    public static string MixerPath(string contentDirectory, string key) =>
        Path.Combine(contentDirectory, "sounds", key + ".wav");
}
