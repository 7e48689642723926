/*
 * Checks the store of saved values, which keeps values in memory for the run and reads from and
 * writes to the platform's settings. StoreIn brings the store to life by loading a scene that
 * contains it, and the tests then compare its getters and CSV export with the settings underneath.
 * Two hosts that are given the same InMemorySettings one after the other play a restart: what was
 * only in memory is gone, what was written remains.
 */
using Capsules.Engine;
using Capsules.Game.SaveData;

namespace Capsules.Game.Tests.SaveData;

public class SaveDataManagerTests
{
    /// <summary>
    /// The store is created by the scene's builder, so Instance can be read only after the load.
    /// The host must outlive the returned store.
    /// </summary>
    static SaveDataManager StoreIn(HeadlessHost h)
    {
        h.Scenes.Register("First", _ => new GameObject("SaveDataManager").AddComponent<SaveDataManager>());
        h.LoadScene("First");
        return SaveDataManager.Instance!;
    }

    [Fact]
    public void The_first_default_is_kept_for_the_run_but_not_stored()
    {
        var settings = new InMemorySettings();
        using (var h = new HeadlessHost(settings: settings))
        {
            var store = StoreIn(h);
            Assert.Equal(5, store.GetInt("playCount_0", 5));
            // The first call fixed 5 for this run, so the new default 7 is ignored; the same goes
            // for the bool below.
            Assert.Equal(5, store.GetInt("playCount_0", 7));
            Assert.True(store.GetBool("isFirstLook_0_0", true));
            Assert.True(store.GetBool("isFirstLook_0_0", false));
            Assert.False(settings.HasKey("playCount_0"));
        }
        using var restarted = new HeadlessHost(settings: settings);
        // The 5 never reached the settings, so a new host on the same settings starts afresh and
        // takes 7.
        Assert.Equal(7, StoreIn(restarted).GetInt("playCount_0", 7));
    }

    [Fact]
    public void Values_reach_the_platform_typed_and_bools_as_text()
    {
        var settings = new InMemorySettings();
        using var h = new HeadlessHost(settings: settings);
        var store = StoreIn(h);
        store.SetInt("n", -12);
        store.SetFloat("f", 0.5f);
        store.SetBool("b", true);
        store.SetString("t", "x");
        Assert.Equal((-12, 0.5f, "1", "x"), (settings.GetInt("n"), settings.GetFloat("f"), settings.GetString("b"), settings.GetString("t")));
        // The bool is stored as the text "1", not as a number, so reading it as an int gives the
        // fallback 0.
        Assert.Equal(0, settings.GetInt("b", 0));
        Assert.Equal("n,-12\nf,0.5\nb,1\nt,x\n", store.GetAllCsvData());

        // Written to the settings directly, so the store has to fetch it from there. The text "2"
        // counts as true, not just "1".
        settings.SetString("stored2", "2");
        Assert.True(store.GetBool("stored2", false));
    }

    [Fact]
    public void A_missing_date_returns_its_default_and_holds_its_negative_binary_text()
    {
        using var h = new HeadlessHost();
        var store = StoreIn(h);
        var now = h.Clock.LocalNow();
        Assert.Equal(now, store.GetDate("lastPlayTime", now));
        // The export is a single line, "lastPlayTime," and the number, so splitting at commas and
        // line feeds puts the number at index 1.
        var text = store.GetAllCsvData().Split(',', '\n')[1];
        Assert.StartsWith("-", text);
        // A local date is held as its UTC ticks with the top bit set as a mark of its kind; as a
        // signed long that makes the number negative.
        Assert.Equal((long)((ulong)h.Clock.UtcNow.Ticks | 0x8000000000000000), long.Parse(text));
    }

    [Theory]
    [InlineData("Asia/Tokyo", "Asia/Shanghai")]
    [InlineData("Europe/Berlin", "America/New_York")]
    [InlineData("UTC", "Pacific/Kiritimati")]
    public void A_date_written_in_one_zone_reads_as_the_same_instant_in_another(string from, string to)
    {
        var settings = new InMemorySettings();
        // 00:30 UTC is 09:30 in Tokyo and must read back as 08:30 in Shanghai. On this day it is
        // also half an hour before Berlin moves to summer time.
        var clock = new ManualClock(new DateTime(2026, 3, 29, 0, 30, 0, DateTimeKind.Utc), TimeZoneInfo.FindSystemTimeZoneById(from));
        var written = clock.UtcNow;
        using (var h = new HeadlessHost(settings: settings, clock: clock))
            StoreIn(h).SetDate("lastPlayTime", clock.LocalNow());

        // The zone changes between the two hosts while the clock's instant stays, so the stored
        // value has to carry the instant and not the local hour.
        clock.TimeZone = TimeZoneInfo.FindSystemTimeZoneById(to);
        using var later = new HeadlessHost(settings: settings, clock: clock);
        var read = StoreIn(later).GetDate("lastPlayTime", DateTime.MinValue);
        // The kind needs its own check because DateTime equality compares ticks only.
        Assert.Equal(DateTimeKind.Local, read.Kind);
        Assert.Equal(TimeZoneInfo.ConvertTimeFromUtc(written, clock.TimeZone), DateTime.SpecifyKind(read, DateTimeKind.Unspecified));
    }

    [Theory]
    [InlineData(DateTimeKind.Local)]
    [InlineData(DateTimeKind.Utc)]
    [InlineData(DateTimeKind.Unspecified)]
    public void The_binary_form_matches_the_runtime_one_in_the_process_zone(DateTimeKind kind)
    {
        // The values include both ends of the DateTime range, where applying a zone offset can
        // lead outside it; there too the result must equal the runtime's.
        foreach (var ticks in new[] { 0L, 1L, new DateTime(2026, 4, 1, 12, 0, 0).Ticks, DateTime.MaxValue.Ticks })
        {
            var date = new DateTime(ticks, kind);
            long binary = BinaryDate.ToBinary(date, TimeZoneInfo.Local);
            Assert.Equal(date.ToBinary(), binary);
            Assert.Equal(DateTime.FromBinary(binary), BinaryDate.FromBinary(binary, TimeZoneInfo.Local));
        }
    }

    [Fact]
    public void Import_takes_only_lines_of_two_filled_fields_and_leaves_the_platform_alone()
    {
        var settings = new InMemorySettings();
        using var h = new HeadlessHost(settings: settings);
        var store = StoreIn(h);
        store.SetInt("a", 1);
        store.SetString("b", "x");
        Assert.Equal("a,1\nb,x\n", store.GetAllCsvData());

        // Only "a,2" counts: "c" has one field, "d," and ",e" each have an empty one, and "f,g,h"
        // has three. The import merges, so "b", which it does not mention, keeps its value.
        store.SetAllCsvData("a,2\nc\nd,\n,e\nf,g,h");
        Assert.Equal("a,2\nb,x\n", store.GetAllCsvData());
        Assert.Equal(2, store.GetInt("a", 0));
        // The platform still holds the 1 from SetInt, as an import changes only the values in
        // memory.
        Assert.Equal(1, settings.GetInt("a"));
    }

    [Fact]
    public void A_value_that_cannot_be_read_as_its_type_logs_and_gives_the_default()
    {
        var settings = new InMemorySettings();
        settings.SetString("lastPlayTime", "garbage");
        using var h = new HeadlessHost(settings: settings);
        var store = StoreIn(h);
        // Import does not check types, so "ten" is accepted here and causes an error only when it
        // is read as a number.
        store.SetAllCsvData("totalPlayCount,ten\n");
        Assert.Equal(3, store.GetInt("totalPlayCount", 3));
        var fallback = new DateTime(2026, 1, 1, 0, 0, 0, DateTimeKind.Local);
        Assert.Equal(fallback, store.GetDate("lastPlayTime", fallback));
        Assert.True(h.Log.Contains("\"totalPlayCount\" holds \"ten\"", LogLevel.Error));
        // A later write replaces the unreadable text, and the key works again.
        store.SetInt("totalPlayCount", 4);
        Assert.Equal(4, store.GetInt("totalPlayCount", 0));
    }

    [Fact]
    public void A_second_scene_store_removes_itself_and_the_first_keeps_its_values()
    {
        using var h = new HeadlessHost();
        var first = StoreIn(h);
        // This 3 is a default kept only in memory, so it shows which store survives: a fresh one
        // would answer the last call with 1.
        first.GetInt("gachaLv", 3);
        h.Scenes.Register("Second", _ => new GameObject("SaveDataManager").AddComponent<SaveDataManager>());
        h.LoadScene("Second");
        h.Step();
        Assert.Same(first, SaveDataManager.Instance);
        Assert.True(first.IsAlive);
        Assert.Single(Component.FindObjectsOfType<SaveDataManager>());
        Assert.Equal(3, first.GetInt("gachaLv", 1));
    }

    [Fact]
    public void Instance_without_a_store_warns_with_the_type_name()
    {
        using var h = new HeadlessHost();
        Assert.Null(SaveDataManager.Instance);
        // The type name runs straight into "is nothing" without a space, and the check matches
        // that exact text.
        Assert.True(h.Log.Contains("SaveDataManageris nothing", LogLevel.Warning));
    }
}
