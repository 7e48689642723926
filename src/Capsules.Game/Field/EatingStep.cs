namespace Capsules.Game.Field;

/// <summary>What the creature is doing: wandering, hopping towards a capsule, or eating it.</summary>
public enum EatingStep
{
    Haikai = 0,
    LockOn = 1,
    Eating = 2,
}
