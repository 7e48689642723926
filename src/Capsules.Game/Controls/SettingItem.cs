namespace Capsules.Game.Controls;

/// <summary>One choice of a settings cycler: its caption and the value it reports.</summary>
public sealed record SettingItem(string text, int value);
