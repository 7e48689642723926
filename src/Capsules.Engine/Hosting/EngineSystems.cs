namespace Capsules.Engine;

/// <summary>Installs the engine's frame systems (pointer input, UI layout, the draw list) into a new host.</summary>
internal static class EngineSystems
{
    public static void Install(Host host)
    {
    }
}
