/*
 * Checks how EditionSettings.Load layers its sources: the file under the content folder's config
 * directory, then the user's file in the data folder, then environment variables. Each test writes
 * its files to temporary folders, loads once and compares single keys. The environment comes in as
 * a lookup function, so no real variable is touched.
 */
using Capsules.Engine;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Tests.Utils;

public sealed class EditionSettingsTests : IDisposable
{
    readonly string content = Directory.CreateTempSubdirectory("capsules-content-").FullName;
    readonly string data = Directory.CreateTempSubdirectory("capsules-data-").FullName;

    public void Dispose()
    {
        Directory.Delete(content, true);
        Directory.Delete(data, true);
    }

    [Fact]
    public void The_shipped_file_is_overridden_by_the_users_file_and_then_by_the_environment()
    {
        Directory.CreateDirectory(Path.Combine(content, "config"));
        File.WriteAllText(Path.Combine(content, "config", "framework.json"), "{\"appName\":\"Capsules\",\"channel\":\"a\",\"level\":3,\"host\":\"h\"}");
        // Starts with a byte order mark and spells the key in capitals; it must still parse and
        // override "channel".
        File.WriteAllText(Path.Combine(data, "framework.json"), "\uFEFF{\"CHANNEL\":\"b\",\"extra\":\"e\"}");
        var env = new Dictionary<string, string> { ["CAPSULES_FRAMEWORK_HOST"] = "env-host" };
        var log = new Log();

        var s = EditionSettings.Load("framework", content, data, env.GetValueOrDefault, log);
        // The number 3 comes back as the string "3", and a key found in no source gives an empty
        // string.
        Assert.Equal(("Capsules", "b", "3", "env-host", "e", ""), (s.Get("appName"), s.Get("channel"), s.Get("level"), s.Get("host"), s.Get("extra"), s.Get("missing")));
    }

    [Fact]
    public void A_broken_users_file_is_ignored_with_a_warning()
    {
        // Cut off in the middle of the object, so parsing fails.
        File.WriteAllText(Path.Combine(data, "framework.json"), "{\"channel\":");
        var log = new Log();
        var s = EditionSettings.Load("framework", content, data, _ => null, log);
        Assert.Equal("", s.Get("channel"));
        Assert.True(log.Contains("ignored", LogLevel.Warning));
    }
}
