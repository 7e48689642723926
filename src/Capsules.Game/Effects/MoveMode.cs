namespace Capsules.Game.Effects;

/// <summary>How a transform step's length is set: from a speed over its distance, or as a fixed time.</summary>
public enum MoveMode
{
    SPEED = 0,
    TIME = 1,
}

/// <summary>What a transform step animates.</summary>
public enum TargetVariable
{
    LOCAL_POSITION = 0,
    LOCAL_SCALE = 1,
    /// <summary>Local Euler angles in degrees.</summary>
    LOCAL_ROTAION = 2,
    GLOBAL_POSITION = 3,
}
