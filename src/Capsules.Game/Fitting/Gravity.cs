namespace Capsules.Game.Fitting;

/// <summary>Where the advertising banner sits on the screen.</summary>
public enum Gravity
{
    TOP = 0,
    BOTTOM = 1,
}
