using Capsules.Engine;

namespace Capsules.Game.Autoplay;

/// <summary>What the scripted player runs with: the plays to make, the data folder, the seed and the language.</summary>
public sealed record AutoplayOptions(int Plays, string DataDirectory, int Seed, SystemLanguage? Language)
{
    public const int DefaultSeed = 12345;
}
