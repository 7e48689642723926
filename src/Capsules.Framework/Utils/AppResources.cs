using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Utils;

/// <summary>
/// The app's resources by name: text assets are files under data/resources (NAME.json), templates are
/// prefabs the game registers under their resource name.
/// </summary>
public static class AppResources
{
    public const string FolderName = "resources";

    sealed class Templates
    {
        public readonly Dictionary<string, Prefab> byName = new(StringComparer.Ordinal);
    }

    /// <summary>The text of resource <paramref name="name"/>, or null when there is none.</summary>
    public static string? LoadText(string name)
    {
        var host = FrameworkHost.Current;
        var root = Path.GetFullPath(Path.Combine(host.Platform.ContentDirectory, FolderName));
        var path = Path.GetFullPath(Path.Combine(root, name + ".json"));
        if (!path.StartsWith(root + Path.DirectorySeparatorChar, StringComparison.Ordinal) || !File.Exists(path)) return null;
        try { return File.ReadAllText(path); }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            host.Log.Warning($"Resource {name} could not be read: {e.Message}");
            return null;
        }
    }

    public static void RegisterTemplate(Host host, Prefab template) =>
        host.Statics.GetOrCreate(static () => new Templates()).byName[template.Name] = template;

    /// <summary>The template registered under <paramref name="name"/>, or null.</summary>
    public static Prefab? LoadTemplate(string name) =>
        FrameworkHost.Current.Statics.Get<Templates>()?.byName.GetValueOrDefault(name);
}
