namespace Capsules.Framework.Bridge;

/// <summary>The engine's player class: its static field "currentActivity" holds the running activity.</summary>
internal sealed class DesktopPlayerClass : HostObject
{
    readonly DesktopActivity activity;

    public DesktopPlayerClass(string name, DesktopActivity activity) : base(name) => this.activity = activity;

    public override object? GetField(string fieldName) => fieldName == "currentActivity" ? activity : base.GetField(fieldName);
}
