using Capsules.Engine;

namespace Capsules.Game.Autoplay;

/// <summary>
/// What the scripted player runs with: the plays to make, the data folder, the seed, the language, and the
/// capsules to feed to the creature afterwards (0 for none).
/// </summary>
public sealed record AutoplayOptions(int Plays, string DataDirectory, int Seed, SystemLanguage? Language, int Feed = 0)
{
    public const int DefaultSeed = 12345;
}
