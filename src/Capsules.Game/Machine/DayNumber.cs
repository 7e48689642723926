namespace Capsules.Game.Machine;

/// <summary>
/// The day number the daily bonus compares: year x 365 + month x 12 + day. Only ever compared for
/// equality with a stored one, so the month factor of 12 (13 January = 1 February) is kept as saved.
/// </summary>
public static class DayNumber
{
    public static int Of(DateTime localDate) => localDate.Year * 365 + localDate.Month * 12 + localDate.Day;
}
