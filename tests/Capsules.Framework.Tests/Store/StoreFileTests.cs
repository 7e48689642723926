/*
 * Checks what the static XPrefsStore leaves on disk and in the settings: the byte layout of the
 * save file, its base64 backup, when a save really writes, and what remains after a failed one. A
 * test starts a host first, because the store calls that follow work on that run's data directory
 * and settings. A restart is played by disposing one run and starting another on the same fixture,
 * whose directory and settings outlive both. The file's bytes are then read back directly, so that
 * a mistake shared by the store's writer and reader would still show.
 */
using System.Buffers.Binary;
using System.Diagnostics;
using System.IO.Compression;
using System.Numerics;
using System.Text;
using Capsules.Engine;
using Capsules.Framework.Store;
using Capsules.Framework.Tests.Doubles;

namespace Capsules.Framework.Tests.Store;

public sealed class StoreFileTests : StoreTestBase
{
    [Fact]
    public void A_saved_int_gives_the_exact_file_and_a_base64_backup_of_it()
    {
        // The host has to be running before the first store call, since it supplies the directory
        // and settings the store uses.
        using var run = fx.StartRun();
        XPrefsStore.SetInt("inst_interval", 180);
        XPrefsStore.Save();

        var bytes = File.ReadAllBytes(fx.FilePath);
        // Empty pools are written too, in a fixed order. The text is pure ASCII, so its length in
        // characters is also its length in bytes, which the length check below relies on.
        const string payload = "{\"strPool\":{},\"floatPool\":{},\"intPool\":{\"inst_interval\":{\"Key\":\"inst_interval\",\"Value\":180}}," +
                               "\"boolPool\":{},\"vector2Pool\":{},\"vector3Pool\":{},\"IsLoaded\":false}";
        // The header takes 16 bytes: the tag at 0 to 7, the checksum at 8, the payload length at
        // 12, both numbers little-endian. The payload runs from byte 16 to the end of the file.
        Assert.Equal("SAVEDATA", Encoding.ASCII.GetString(bytes, 0, 8));
        Assert.Equal(payload.Length, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(12)));
        Assert.Equal(payload, Encoding.UTF8.GetString(bytes, 16, bytes.Length - 16));
        // The checksum covers the payload alone, not the tag or the length before it.
        Assert.Equal(ZlibCrc32(bytes.AsSpan(16).ToArray()), BinaryPrimitives.ReadUInt32LittleEndian(bytes.AsSpan(8)));
        // The backup encodes the whole file, header included, so it can be checked in the same way
        // as the file.
        Assert.Equal(Convert.ToBase64String(bytes), fx.Settings.GetString(fx.BackupKey));
        Assert.True(run.Log.Contains("XPlayerPref Data saved."));
        Assert.False(File.Exists(fx.FilePath + ".tmp"));
    }

    /// <summary>
    /// Each row pairs a setter with the JSON fragment it must produce. The setters are lambdas so
    /// that they run inside the test, after its host has started, and not while the rows are being
    /// built. Floats are expected in their shortest form: 0.3f as 0.3 and -2f as -2.
    /// </summary>
    public static TheoryData<Action, string> EntryKinds => new()
    {
        { () => XPrefsStore.SetVector2("pos", new(1.5f, -2f)), "\"vector2Pool\":{\"pos\":{\"Key\":\"pos\",\"ValueX\":1.5,\"ValueY\":-2}}" },
        { () => XPrefsStore.SetVector3("cell", new(0.3f, 4f, 0f)), "\"vector3Pool\":{\"cell\":{\"Key\":\"cell\",\"ValueX\":0.3,\"ValueY\":4,\"ValueZ\":0}}" },
        { () => XPrefsStore.SetString("name", "カプセル<1>&'2'"), "\"strPool\":{\"name\":{\"Key\":\"name\",\"Value\":\"カプセル<1>&'2'\"}}" },
        { () => XPrefsStore.SetFloat("ratio", 0.1f), "\"floatPool\":{\"ratio\":{\"Key\":\"ratio\",\"Value\":0.1}}" },
        { () => XPrefsStore.SetBool("seen", true), "\"boolPool\":{\"seen\":{\"Key\":\"seen\",\"Value\":true}}" },
        // Half a surrogate pair cannot be UTF-8; it is written as an escaped U+FFFD.
        { () => XPrefsStore.SetString("k\uDC00", "a\uD800b"), "\"strPool\":{\"k\\uFFFD\":{\"Key\":\"k\\uFFFD\",\"Value\":\"a\\uFFFDb\"}}" },
    };

    [Theory]
    [MemberData(nameof(EntryKinds))]
    public void Each_entry_is_written_as_its_record_fields_with_texts_in_plain_utf8(Action set, string member)
    {
        using var run = fx.StartRun();
        set();
        XPrefsStore.Save();
        var bytes = File.ReadAllBytes(fx.FilePath);
        Assert.Contains(member, Encoding.UTF8.GetString(bytes, 16, bytes.Length - 16));
    }

    [Fact]
    public void Another_reader_agrees_on_tags_checksum_length_payload_and_backup()
    {
        using var run = fx.StartRun();
        XPrefsStore.SetInt("inst_interval", 180);
        XPrefsStore.SetString("name", "カプセル");
        XPrefsStore.Save();

        // The script unpacks the checksum as a signed number, while zlib.crc32 gives an unsigned
        // one, so it repacks its own value before comparing: 0xFFFFFFFF, for example, becomes -1.
        // The backup comes in on standard input, and a failed assert ends the script with a
        // non-zero exit code.
        const string check = """
            import base64, json, struct, sys, zlib
            data = open(sys.argv[1], 'rb').read()
            crc, length = struct.unpack('<ii', data[8:16])
            payload = data[16:]
            assert data[:8] == b'SAVEDATA' and length == len(payload)
            assert crc == struct.unpack('<i', struct.pack('<I', zlib.crc32(payload)))[0]
            assert base64.b64encode(data).decode() == sys.stdin.read()
            model = json.loads(payload.decode('utf-8'))
            print(model['intPool']['inst_interval']['Value'], model['strPool']['name']['Value'])
            """;
        var info = new ProcessStartInfo("python3") { RedirectStandardInput = true, RedirectStandardOutput = true, RedirectStandardError = true };
        info.ArgumentList.Add("-c");
        info.ArgumentList.Add(check);
        info.ArgumentList.Add(fx.FilePath);
        info.StandardOutputEncoding = Encoding.UTF8;
        using var python = Process.Start(info)!;
        python.StandardInput.Write(fx.Settings.GetString(fx.BackupKey));
        // The script reads its input to the end, so without this close it would go on waiting and
        // the reads below would never return.
        python.StandardInput.Close();
        var output = python.StandardOutput.ReadToEnd();
        var error = python.StandardError.ReadToEnd();
        python.WaitForExit();
        // On failure the message is Python's traceback, which names the assert that did not hold.
        Assert.True(python.ExitCode == 0, error);
        Assert.Equal("180 カプセル", output.Trim());
    }

    [Fact]
    public void Every_entry_kind_survives_a_restart_and_each_getter_reads_only_its_pool()
    {
        // The first run is disposed before the second starts, so the values read below have to
        // come from what was saved.
        using (fx.StartRun())
        {
            XPrefsStore.SetInt("Count", -7);
            XPrefsStore.SetFloat("ratio", 0.1f);
            XPrefsStore.SetBool("seen", true);
            XPrefsStore.SetString("name", "カプセル \"1\"");
            XPrefsStore.SetVector2("pos", new(1.5f, -2f));
            XPrefsStore.SetVector3("cell", new(0.3f, 4f, float.MaxValue));
            // This key already holds an int. The pools are separate, so both values live under one
            // name, and NaN has to survive the JSON as well.
            XPrefsStore.SetFloat("Count", float.NaN);
            XPrefsStore.Save();
        }
        using var run = fx.StartRun();
        // Saved as "Count" and found as "count": keys are matched without regard to case.
        Assert.Equal(-7, XPrefsStore.GetInt("count"));
        Assert.Equal(0.1f, XPrefsStore.GetFloat("RATIO"));
        Assert.True(XPrefsStore.GetBool("seen"));
        Assert.Equal("カプセル \"1\"", XPrefsStore.GetString("name"));
        Assert.Equal(new(1.5f, -2f), XPrefsStore.GetVector2("pos"));
        Assert.Equal(new(0.3f, 4f, float.MaxValue), XPrefsStore.GetVector3("cell"));
        Assert.True(float.IsNaN(XPrefsStore.GetFloat("count")));

        // "name" exists only as a string, so the int getter falls back to the given default, while
        // HasKey finds the key in whichever pool has it.
        Assert.Equal(7, XPrefsStore.GetInt("name", 7));
        Assert.True(XPrefsStore.HasKey("name"));
        // One delete has to remove both the int and the float of this name, or HasKey would still
        // find the other.
        XPrefsStore.DeleteKey("COUNT");
        Assert.False(XPrefsStore.HasKey("count"));
        Assert.Empty(run.Errors);
    }

    [Fact]
    public void A_save_without_a_change_writes_nothing_and_an_unchanged_payload_is_not_rewritten()
    {
        using var run = fx.StartRun();
        XPrefsStore.SetInt("starts", 1);
        XPrefsStore.Save();
        // With the file gone, a later write shows itself by bringing the file back.
        File.Delete(fx.FilePath);

        XPrefsStore.Save();
        Assert.False(File.Exists(fx.FilePath));
        Assert.Single(run.Log.Entries, e => e.Message == "XPlayerPref Data saved.");

        // Setting the same value again makes the store go through a save and log it, but the
        // payload equals the last one written, so the file stays missing.
        XPrefsStore.SetInt("starts", 1);
        XPrefsStore.Save();
        Assert.False(File.Exists(fx.FilePath));
        Assert.Equal(2, run.Log.Entries.Count(e => e.Message == "XPlayerPref Data saved."));

        XPrefsStore.SetInt("starts", 2);
        XPrefsStore.Save();
        Assert.True(File.Exists(fx.FilePath));
    }

    [Fact]
    public void The_first_save_of_a_run_writes_even_with_nothing_set()
    {
        using (fx.StartRun())
        {
            XPrefsStore.SetInt("kept", 3);
            XPrefsStore.Save();
        }
        // The value now survives only in the backup in the settings, so the 3 read below proves
        // that the new run loaded it from there.
        File.Delete(fx.FilePath);
        using var run = fx.StartRun();
        XPrefsStore.Save();
        Assert.True(XPrefsImage.TryReadPayload(File.ReadAllBytes(fx.FilePath), out _));
        Assert.Equal(3, XPrefsStore.GetInt("kept"));
    }

    [Fact]
    public void DeleteAll_empties_every_pool_and_saves()
    {
        using (fx.StartRun())
        {
            XPrefsStore.SetString("a", "x");
            XPrefsStore.SetVector3("b", Vector3.One);
            XPrefsStore.Save();
            // No Save follows, so the next run finds the pools empty only if DeleteAll saved by
            // itself.
            XPrefsStore.DeleteAll();
        }
        using var run = fx.StartRun();
        Assert.False(XPrefsStore.HasKey("a") || XPrefsStore.HasKey("b"));
    }

    [Fact]
    public void A_save_that_cannot_write_is_logged_not_reported_as_done_and_retried_by_the_next()
    {
        // A plain file at the data directory's path keeps the store from creating the directory or
        // writing into it.
        var blocked = Path.Combine(fx.Directory, "blocked");
        File.WriteAllText(blocked, "a file where the directory should be");
        using var run = new HeadlessHost(settings: fx.Settings, platform: new HeadlessPlatform { DataDirectory = blocked });
        XPrefsStore.SetInt("n", 1);
        XPrefsStore.Save();
        Assert.Single(run.Errors);
        Assert.False(run.Log.Contains("XPlayerPref Data saved."));

        File.Delete(blocked);
        // Nothing was set since the failed save, so this writes only because the failure left the
        // change pending. It also has to create the directory.
        XPrefsStore.Save();
        Assert.True(File.Exists(Path.Combine(blocked, XPrefsStore.SaveFileName)));
        Assert.True(run.Log.Contains("XPlayerPref Data saved."));
    }

    [Fact]
    public void A_save_that_finds_the_disk_full_removes_its_temporary_file_and_keeps_the_good_one()
    {
        using var run = fx.StartRun();
        XPrefsStore.SetInt("n", 1);
        XPrefsStore.Save();
        var good = File.ReadAllBytes(fx.FilePath);

        // Every write to /dev/full fails as a full disk does, with ENOSPC from the kernel.
        var temporary = fx.FilePath + ".tmp";
        // The store writes to this path first, so the link sends its bytes to the full device
        // while the real save file is left alone. This needs a system that has /dev/full.
        File.CreateSymbolicLink(temporary, "/dev/full");
        XPrefsStore.SetInt("n", 2);
        XPrefsStore.Save();
        Assert.Contains(run.Errors, e => e.Message.Contains("XPlayerPref save") && e.Message.Contains("No space left on device"));
        // The single entry is from the first save; the failed one must not claim success.
        Assert.Single(run.Log.Entries, e => e.Message == "XPlayerPref Data saved.");
        Assert.False(File.Exists(temporary));
        Assert.Equal(good, File.ReadAllBytes(fx.FilePath));

        // The retry can succeed only because the failed save removed the link; otherwise it would
        // write to the full device again.
        XPrefsStore.Save();
        Assert.Equal(2, XPrefsStore.GetInt("n"));
        Assert.True(XPrefsImage.TryReadPayload(File.ReadAllBytes(fx.FilePath), out var payload));
        Assert.Contains("\"Value\":2", Encoding.UTF8.GetString(payload));
        Assert.False(File.Exists(temporary));
    }

    /// <summary>zlib's own CRC-32, read from the trailer of a gzip stream of the bytes.</summary>
    static uint ZlibCrc32(byte[] data)
    {
        var packed = new MemoryStream();
        // The trailer is written when the gzip stream is disposed, so this must be finished before
        // the bytes are taken.
        using (var gzip = new GZipStream(packed, CompressionLevel.Fastest, leaveOpen: true)) gzip.Write(data);
        var all = packed.ToArray();
        // A gzip stream ends with the CRC-32 and then the uncompressed length, four bytes each, so
        // the checksum starts eight bytes before the end.
        return BinaryPrimitives.ReadUInt32LittleEndian(all.AsSpan(all.Length - 8));
    }
}
