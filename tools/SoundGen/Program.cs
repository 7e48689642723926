namespace SoundGen;

/// <summary>
/// Writes every sound of the game: the preloaded effects to data/assets/SE, the rest and the music to data/sounds.
/// "--out DIR" writes the same tree under DIR instead of data.
/// </summary>
public static class Program
{
    public static int Main(string[] args)
    {
        int outArg = Array.IndexOf(args, "--out");
        var data = outArg >= 0 && outArg + 1 < args.Length ? args[outArg + 1] : Path.Combine(Root(), "data");
        var se = Path.Combine(data, "assets", "SE");
        var sounds = Path.Combine(data, "sounds");
        Directory.CreateDirectory(se);
        Directory.CreateDirectory(sounds);
        foreach (var key in Effects.LowLatency) Write(Path.Combine(se, key + ".wav"), Effects.Render(key));
        foreach (var key in Effects.Mixer) Write(Path.Combine(sounds, key + ".wav"), Effects.Render(key));
        // "bgm" is the mixer's music group; "bgm_field" is the field's clip for the scene-surviving music player.
        Write(Path.Combine(sounds, "bgm.wav"), Music.Render(Music.Play));
        Write(Path.Combine(sounds, "bgm_field.wav"), Music.Render(Music.Field));
        return 0;
    }

    static void Write(string path, float[] samples)
    {
        Wav.Write(path, samples);
        Console.WriteLine($"{Path.GetFileName(path)}: {samples.Length / (float)Wav.Rate:0.00} s");
    }

    static string Root()
    {
        for (var dir = new DirectoryInfo(Directory.GetCurrentDirectory()); dir != null; dir = dir.Parent)
            if (File.Exists(Path.Combine(dir.FullName, "Capsules.sln"))) return dir.FullName;
        throw new InvalidOperationException("Capsules.sln not found above the working directory");
    }
}
