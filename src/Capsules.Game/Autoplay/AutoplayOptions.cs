using System.Globalization;
using Capsules.Engine;

namespace Capsules.Game.Autoplay;

/// <summary>The scripted player's command line: --autoplay N --data-dir DIR [--feed M] [--seed N] [--lang ja|zh] [--headless].</summary>
public sealed record AutoplayOptions(int Plays, string DataDirectory, int Seed, SystemLanguage? Language, int Feed = 0)
{
    public static AutoplayOptions? Parse(string[] args, out string error)
    {
        int plays = 0, seed = 12345, feed = 0;
        string? dataDir = null;
        SystemLanguage? language = null;
        error = "";
        for (int i = 0; i < args.Length; i++)
        {
            string? Next() => i + 1 < args.Length ? args[++i] : null;
            switch (args[i])
            {
                case "--headless": break;
                case "--autoplay":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out plays) || plays < 1)
                        return Fail(out error, "--autoplay needs a number of plays of 1 or more");
                    break;
                case "--feed":
                    if (!int.TryParse(Next(), NumberStyles.None, CultureInfo.InvariantCulture, out feed) || feed < 1)
                        return Fail(out error, "--feed needs a number of capsules of 1 or more");
                    break;
                case "--seed":
                    if (!int.TryParse(Next(), NumberStyles.AllowLeadingSign, CultureInfo.InvariantCulture, out seed))
                        return Fail(out error, "--seed needs a whole number");
                    break;
                case "--data-dir":
                    dataDir = Next();
                    if (string.IsNullOrWhiteSpace(dataDir)) return Fail(out error, "--data-dir needs a folder");
                    break;
                case "--lang":
                    language = Next() switch
                    {
                        "ja" => SystemLanguage.Japanese,
                        "zh" => SystemLanguage.ChineseSimplified,
                        _ => null,
                    };
                    if (language == null) return Fail(out error, "--lang takes ja or zh");
                    break;
                default:
                    return Fail(out error, $"unknown option {args[i]}");
            }
        }
        if (plays < 1) return Fail(out error, "--autoplay N is required");
        dataDir ??= Path.Combine(Path.GetTempPath(), "capsules-autoplay");
        return new AutoplayOptions(plays, Path.GetFullPath(dataDir), seed, language, feed);
    }

    static AutoplayOptions? Fail(out string error, string message)
    {
        error = message;
        return null;
    }
}
