using Capsules.Engine;

namespace Capsules.Framework.Core;

internal static class FrameworkHost
{
    /// <summary>The host running on this thread; the framework's static calls act on it.</summary>
    public static Host Current => Host.Current ?? throw new InvalidOperationException("No host is running on this thread.");
}
