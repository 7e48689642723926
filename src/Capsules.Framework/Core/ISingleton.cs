namespace Capsules.Framework.Core;

public interface ISingleton
{
    /// <summary>Called once on a singleton the framework has just created.</summary>
    void OnSingletonInit();
}
