namespace Capsules.Framework.Core;

/// <summary>An event bus listener: the composite key of the event and its parameters (possibly empty).</summary>
public delegate void OnEvent(int key, object[] param);

/// <summary>A component that listens on the event bus registers and unregisters its listeners here.</summary>
public interface IGameEventReceiver
{
    void RegisterEvents();
    void UnRegisterEvents();
}
