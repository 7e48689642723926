/*
 * Covers how the store starts when its save file is damaged or absent. One run saves a value,
 * which writes both the file and its backup in the settings; the file is then damaged on disk, and
 * a second run on the same directory and settings must come up with the backup's value, or empty
 * if the backup is bad too. The store is reached through static members, so each run is ended
 * before the next begins.
 */
using System.Buffers.Binary;
using Capsules.Engine;
using Capsules.Framework.Store;
using Capsules.Framework.Tests.Doubles;

namespace Capsules.Framework.Tests.Store;

public sealed class StoreFallbackTests : StoreTestBase
{
    void SaveValue(int value)
    {
        using var run = fx.StartRun();
        XPrefsStore.SetInt("inst_interval", value);
        XPrefsStore.Save();
    }

    /// <summary>
    /// Each case breaks one check of the image and leaves the earlier ones passing, so that the
    /// warning names the reason the row expects.
    /// </summary>
    static void Damage(string path, string damage)
    {
        var bytes = File.ReadAllBytes(path);
        switch (damage)
        {
            case "15 bytes": File.WriteAllBytes(path, bytes[..15]); break;
            case "first tag": bytes[0] = (byte)'X'; File.WriteAllBytes(path, bytes); break;
            // The payload ends in "false}", so this turns its last e (0x65) into E (0x45). The
            // length stays right and only the checksum can tell.
            case "checksum": bytes[^2] ^= 0x20; File.WriteAllBytes(path, bytes); break;
            // The header still states the old length, which is now 10 more than the bytes that
            // follow it.
            case "cut off": File.WriteAllBytes(path, bytes[..^10]); break;
            case "missing": File.Delete(path); break;
        }
    }

    /// <summary>
    /// The reason is a fragment looked for inside the logged warning, so rewording a warning breaks
    /// its row.
    /// </summary>
    [Theory]
    [InlineData("15 bytes", "shorter than the 16-byte header")]
    [InlineData("first tag", "tags are not SAVE DATA")]
    [InlineData("checksum", "checksum does not match")]
    [InlineData("cut off", "follow")]
    [InlineData("missing", "is missing")]
    public void A_damaged_file_is_kept_aside_said_and_replaced_by_the_backup(string damage, string reason)
    {
        SaveValue(180);
        Damage(fx.FilePath, damage);
        // Taken after the damage, because the copy set aside must equal the unreadable bytes. Null
        // marks the missing file, which leaves nothing to copy.
        var damaged = File.Exists(fx.FilePath) ? File.ReadAllBytes(fx.FilePath) : null;

        using var run = fx.StartRun();
        Assert.Equal(180, XPrefsStore.GetInt("inst_interval"));
        Assert.Empty(run.Errors);
        Assert.Contains(run.Log.Entries, e => e.Level == LogLevel.Warning && e.Message.Contains(reason));

        // The next save replaces the file; the copy of what could not be read stays for a look by hand.
        XPrefsStore.SetInt("inst_interval", 60);
        XPrefsStore.Save();
        var bad = fx.FilePath + XPrefsStoreSaveModel.BadSuffix;
        if (damaged == null) Assert.False(File.Exists(bad));
        else Assert.Equal(damaged, File.ReadAllBytes(bad));
        Assert.True(XPrefsImage.TryReadPayload(File.ReadAllBytes(fx.FilePath), out _));
    }

    public static TheoryData<string> BadBackups => new()
    {
        "JTdCJTdE",                                   // the default: six bytes
        "",
        "not base64 at all!",
        Convert.ToBase64String("SAVEDATA\0\0\0\0\u0002\0\0\0{}"u8.ToArray()), // a checksum of 0 over "{}"
    };

    [Theory]
    [MemberData(nameof(BadBackups))]
    public void A_damaged_file_with_a_bad_backup_leaves_the_store_empty_and_usable(string backup)
    {
        SaveValue(180);
        Damage(fx.FilePath, "checksum");
        fx.Settings.SetString(fx.BackupKey, backup);

        using var run = fx.StartRun();
        Assert.Equal(7, XPrefsStore.GetInt("inst_interval", 7));
        Assert.Empty(run.Errors);

        XPrefsStore.SetInt("inst_interval", 60);
        XPrefsStore.Save();
        var bytes = File.ReadAllBytes(fx.FilePath);
        Assert.True(XPrefsImage.TryReadPayload(bytes, out _));
        // The length field at offset 12 counts the payload alone, without the 16 header bytes.
        Assert.Equal(bytes.Length - 16, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12)));
    }

    [Fact]
    public void A_first_run_without_file_or_backup_starts_empty()
    {
        using var run = fx.StartRun();
        Assert.False(XPrefsStore.HasKey("inst_interval"));
        // Starting a run only reads; a backup appears with the first save.
        Assert.False(fx.Settings.HasKey(fx.BackupKey));
        Assert.Equal(0, run.Log.WarningCount + run.Log.ErrorCount);
    }
}
