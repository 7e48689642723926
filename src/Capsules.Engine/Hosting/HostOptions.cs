/*
 * Carries the choices a Host is built from; Host replaces each null service with a default.
 */
namespace Capsules.Engine;

public sealed class HostOptions
{
    public int Seed { get; init; } = Environment.TickCount;
    public ISettingsStore? Settings { get; init; }
    public IClock? Clock { get; init; }
    public IPlatformServices? Platform { get; init; }
}
