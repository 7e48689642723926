namespace Capsules.Framework.Tests.Doubles;

/// <summary>Store tests get a fresh data directory and settings each.</summary>
public abstract class StoreTestBase : IDisposable
{
    protected readonly StoreFixture fx = new();
    public void Dispose()
    {
        fx.Dispose();
        GC.SuppressFinalize(this);
    }
}
