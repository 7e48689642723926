namespace Capsules.Framework.Core;

/// <summary>What the framework runs on; the phone-only paths (analytics session, ids) choose by it.</summary>
public enum PlatformKind
{
    Desktop,
    /// <summary>A development run without a host behind the bridge: alerts only log.</summary>
    Editor,
    Android,
    IPhone,
}
