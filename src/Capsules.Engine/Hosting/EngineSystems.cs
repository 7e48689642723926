namespace Capsules.Engine;

/// <summary>Installs the engine's frame systems (pointer input, UI layout, the draw list) into a new host.</summary>
internal static class EngineSystems
{
    public static void Install(Host host)
    {
        host.Screen = new Screen();
        host.Screen.Refresh(host.Platform);
        host.Graphics = new Graphics();
        host.Input = new Input();
        host.Sprites = new SpriteLibrary(host);
        host.Focus = new Focus(host);
        host.AddSystem(FramePhase.Input, new PointerSystem());
        host.AddSystem(FramePhase.Input, new FocusSystem());
        host.AddSystem(FramePhase.Layout, new LayoutSystem());
        host.AddSystem(FramePhase.Render, new RenderSystem());
    }
}
