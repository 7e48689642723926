using Capsules.Engine;
using Capsules.Framework.Store;

namespace Capsules.Framework.Tests.Doubles;

/// <summary>A temporary data directory and settings that outlive the hosts started on them, as across runs of the game.</summary>
public sealed class StoreFixture : IDisposable
{
    public string Directory { get; } = System.IO.Directory.CreateTempSubdirectory("capsules-xprefs-").FullName;
    public InMemorySettings Settings { get; } = new();
    public string FilePath => Path.Combine(Directory, XPrefsStore.SaveFileName);
    public string BackupKey => XPrefsStore.SaveFileName + XPrefsStoreSaveModel.BK_SUFFIX;

    /// <summary>A new run: a fresh host on the same directory and settings.</summary>
    public HeadlessHost StartRun() => new(settings: Settings, platform: new HeadlessPlatform { DataDirectory = Directory });

    public void Dispose() => System.IO.Directory.Delete(Directory, true);
}
