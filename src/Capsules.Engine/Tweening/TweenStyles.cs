namespace Capsules.Engine;

/// <summary>How a looping tween starts its next round.</summary>
public enum LoopStyle
{
    /// <summary>Every round runs from the start to the end again.</summary>
    Restart,
    /// <summary>Rounds alternate direction: there, back, there...</summary>
    Yoyo,
}

/// <summary>How a rotation tween gets from its current angles to the target angles.</summary>
public enum RotationPath
{
    /// <summary>Each angle runs straight from its value to the target value (350 to 10 turns back by 340).</summary>
    Direct,
    /// <summary>Each angle takes the shorter way round (350 to 10 turns on by 20).</summary>
    Shortest,
}
