namespace Capsules.Game.Scenes;

/// <summary>
/// The play screen's layers, bottom to top, in one place: the machines, the reveal's light and confetti, the
/// collection and settings panels, the message boxes, the loading cover. Messages lie over every effect.
/// </summary>
internal static class PlayDrawOrder
{
    public const int Machines = 0;
    public const int RevealLight = 2;
    public const int Confetti = 3;
    public const int Collection = 5;
    public const int Settings = 6;
    public const int Messages = 10;
    public const int LoadingCover = 20;
}
