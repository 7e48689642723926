/*
 * Guards the JSON format of the store in both directions. One test fills every pool and compares
 * the payload byte for byte with a stored fixture, then reloads it and saves again. The tables
 * feed hand-made payloads through AssertReadAs, which wraps each in a valid image, starts a run on
 * it and checks what the run's first save writes back. The expected side is thus the store's own
 * spelling of what it understood, or a marker for a payload it would not take.
 */
using System.Numerics;
using System.Text;
using Capsules.Engine;
using Capsules.Framework.Store;
using Capsules.Framework.Tests.Doubles;

namespace Capsules.Framework.Tests.Store;

/// <summary>
/// The store file's JSON stays what players' files hold: every-kind.payload is the payload the game wrote for
/// the store below before its JSON was written by hand, and the table gives what was read from each payload.
/// </summary>
public sealed class StorePayloadTests : StoreTestBase
{
    /// <summary>
    /// Markers used in the table in place of an expected payload. They cannot be mistaken for one,
    /// since a written payload starts with a brace.
    /// </summary>
    const string Refused = "refused";
    const string Empty = "empty";

    /// <summary>
    /// Entries are written in the order their pool holds them, so moving, adding or dropping a call
    /// here changes the payload and no longer matches every-kind.payload.
    /// </summary>
    static void FillWithEveryKind()
    {
        XPrefsStore.SetString("name", "カプセル<1>&'2'\"\\/\n\r\t\b\f\u0001\u001f\u007f\u0085\u00a0\u2028\u2029é😀+`");
        XPrefsStore.SetString("", "");
        XPrefsStore.SetString("Mixed Case Key", "x");
        XPrefsStore.SetString("キー", "値");
        XPrefsStore.SetString("null-value", null!);
        XPrefsStore.SetString("tab\tkey \"q\" \\ <&>", "v");
        XPrefsStore.SetString("emoji😀", "😀");
        // JSON has no number for NaN or the infinities, so the store writes them as the texts
        // "NaN", "Infinity" and "-Infinity".
        XPrefsStore.SetFloat("nan", float.NaN);
        XPrefsStore.SetFloat("inf", float.PositiveInfinity);
        XPrefsStore.SetFloat("-inf", float.NegativeInfinity);
        XPrefsStore.SetFloat("max", float.MaxValue);
        XPrefsStore.SetFloat("min", float.MinValue);
        XPrefsStore.SetFloat("eps", float.Epsilon);
        XPrefsStore.SetFloat("tenth", 0.1f);
        // Negative zero keeps its sign in a float pool and is written as -0, although it compares
        // equal to 0.
        XPrefsStore.SetFloat("negzero", -0f);
        XPrefsStore.SetFloat("third", 1f / 3f);
        XPrefsStore.SetFloat("big", 1e20f);
        XPrefsStore.SetFloat("small", 1.17549435E-38f);
        XPrefsStore.SetFloat("whole", 180f);
        XPrefsStore.SetFloat("shared", 2.5f);
        XPrefsStore.SetInt("a", int.MinValue);
        XPrefsStore.SetInt("b", int.MaxValue);
        XPrefsStore.SetInt("c", 0);
        // "d" takes the slot "b" left: the pool is written in the dictionary's order, not in the order of setting.
        XPrefsStore.DeleteKey("b");
        XPrefsStore.SetInt("d", -7);
        XPrefsStore.SetInt("inst_interval", 180);
        XPrefsStore.SetInt("Count", 1);
        // Keys ignore case, so this addresses the entry made by the line before and the pool holds
        // one entry with the value 2.
        XPrefsStore.SetInt("COUNT", 2);
        // The float pool already has this name; both entries must appear, each in its own pool.
        XPrefsStore.SetInt("shared", 3);
        XPrefsStore.SetBool("yes", true);
        XPrefsStore.SetBool("no", false);
        XPrefsStore.SetVector2("pos", new Vector2(1.5f, -2f));
        XPrefsStore.SetVector2("odd", new Vector2(float.NaN, float.PositiveInfinity));
        XPrefsStore.SetVector3("cell", new Vector3(0.3f, 4f, float.MaxValue));
        XPrefsStore.SetVector3("edge", new Vector3(-0f, float.NegativeInfinity, float.Epsilon));
    }

    [Fact]
    public void A_store_holding_every_kind_of_value_writes_the_payload_it_always_wrote_and_reads_it_back_unchanged()
    {
        // Read from the test's output folder, so the fixture has to be copied there by the build.
        // Raw bytes are kept because the comparison is exact.
        var fixture = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Store", "every-kind.payload"));
        using (fx.StartRun())
        {
            FillWithEveryKind();
            XPrefsStore.Save();
            AssertPayload(fixture);
        }
        using var run = fx.StartRun();
        // Nothing is set in this run, so what it writes is purely what it read from the file. A
        // value that lost precision or an entry that moved while loading would show here.
        XPrefsStore.Save();
        AssertPayload(fixture);
        Assert.Equal(0, run.Log.WarningCount + run.Log.ErrorCount);
    }

    [Fact]
    public void An_empty_store_writes_its_empty_pools_and_says_when_its_file_could_not_be_read()
    {
        using (fx.StartRun())
        {
            XPrefsStore.Save();
            AssertPayload(Encoding.UTF8.GetBytes(Store()));
        }
        // Seven bytes cannot hold the 16-byte header, so the file is refused. The backup left by
        // the first run describes an empty store, which is why the pools are empty either way.
        File.WriteAllText(fx.FilePath, "damaged");
        using var run = fx.StartRun();
        XPrefsStore.Save();
        // The flag is written as true after the file could not be read and as false otherwise,
        // whatever its name suggests.
        AssertPayload(Encoding.UTF8.GetBytes(Store(isLoaded: true)));
    }

    /// <summary>The payload of a store holding these pools (JSON objects), as the store writes it.</summary>
    static string Store(string strPool = "{}", string floatPool = "{}", string intPool = "{}", string boolPool = "{}",
        string vector2Pool = "{}", string vector3Pool = "{}", bool isLoaded = false) =>
        $"{{\"strPool\":{strPool},\"floatPool\":{floatPool},\"intPool\":{intPool},\"boolPool\":{boolPool}," +
        $"\"vector2Pool\":{vector2Pool},\"vector3Pool\":{vector3Pool},\"IsLoaded\":{(isLoaded ? "true" : "false")}}}";

    /// <summary>
    /// The outer object counts as one level and the arrays make up the rest: Nested(3) gives
    /// {"x":[[]]}. The table uses it to hold the limit between 64 levels, which are read, and 65,
    /// which are refused.
    /// </summary>
    static string Nested(int depth) => "{\"x\":" + new string('[', depth - 1) + new string(']', depth - 1) + "}";

    /// <summary>
    /// Each row pairs an input with what the store writes after reading it. Floats take the nearest
    /// single value: 16777217 becomes 16777216, 1e-50 becomes 0 and 1e39 becomes "Infinity". An int
    /// must be a plain integer in range, so 1.0 and 2147483648 refuse the whole payload, not just
    /// that entry. In the row with keys A, b, a, A, the result is A with the value 3, not the final
    /// 4: it comes out as if the repeated A were first replaced in its own place and a then written
    /// over it.
    /// </summary>
    public static TheoryData<string, string> Payloads => new()
    {
        { """{}""", Store() },
        // Member names in any case, and escaped.
        { """{"STRPOOL":{"a":{"key":"a","VALUE":"x"}},"intpool":{"n":{"KEY":"n","vAlUe":3}}}""",
            Store(strPool: """{"a":{"Key":"a","Value":"x"}}""", intPool: """{"n":{"Key":"n","Value":3}}""") },
        { """{"\u0073trPool":{"a":{"\u004bey":"a","Valu\u0065":"x"}}}""", Store(strPool: """{"a":{"Key":"a","Value":"x"}}""") },
        // NaN and the infinities as texts, exactly so.
        { """{"floatPool":{"n":{"Key":"n","Value":"NaN"},"i":{"Key":"i","Value":"Infinity"},"m":{"Key":"m","Value":"-Infinity"}}}""",
            Store(floatPool: """{"n":{"Key":"n","Value":"NaN"},"i":{"Key":"i","Value":"Infinity"},"m":{"Key":"m","Value":"-Infinity"}}""") },
        { """{"vector2Pool":{"v":{"Key":"v","ValueX":"NaN","ValueY":"-Infinity"}},"vector3Pool":{"w":{"Key":"w","ValueX":1,"ValueY":"Infinity","ValueZ":-0}}}""",
            Store(vector2Pool: """{"v":{"Key":"v","ValueX":"NaN","ValueY":"-Infinity"}}""",
                vector3Pool: """{"w":{"Key":"w","ValueX":1,"ValueY":"Infinity","ValueZ":-0}}""") },
        { """{"floatPool":{"n":{"Key":"n","Value":"\u004EaN"}}}""", Store(floatPool: """{"n":{"Key":"n","Value":"NaN"}}""") },
        { """{"floatPool":{"n":{"Key":"n","Value":"nan"}}}""", Refused },
        { """{"floatPool":{"n":{"Key":"n","Value":"Infinity "}}}""", Refused },
        { """{"floatPool":{"n":{"Key":"n","Value":"1.5"}}}""", Refused },
        { """{"floatPool":{"a":{"Key":"a","Value":NaN}}}""", Refused },
        // Numbers.
        { """{"floatPool":{"a":{"Key":"a","Value":1e2},"b":{"Key":"b","Value":1E-3},"c":{"Key":"c","Value":-0},"d":{"Key":"d","Value":0.1""" +
          """},"e":{"Key":"e","Value":3.4028235E+38},"f":{"Key":"f","Value":1e-50},"g":{"Key":"g","Value":16777217},"h":{"Key":"h","Value":0.30000001192092896}}}""",
            Store(floatPool: """{"a":{"Key":"a","Value":100},"b":{"Key":"b","Value":0.001},"c":{"Key":"c","Value":-0},"d":{"Key":"d","Value":0.1""" +
                """},"e":{"Key":"e","Value":3.4028235E+38},"f":{"Key":"f","Value":0},"g":{"Key":"g","Value":16777216},"h":{"Key":"h","Value":0.3}}""") },
        { """{"floatPool":{"a":{"Key":"a","Value":1e39}}}""", Store(floatPool: """{"a":{"Key":"a","Value":"Infinity"}}""") },
        { """{"floatPool":{"a":{"Key":"a","Value":null}}}""", Refused },
        { """{"intPool":{"a":{"Key":"a","Value":-2147483648},"b":{"Key":"b","Value":2147483647},"c":{"Key":"c","Value":-0}}}""",
            Store(intPool: """{"a":{"Key":"a","Value":-2147483648},"b":{"Key":"b","Value":2147483647},"c":{"Key":"c","Value":0}}""") },
        { """{"intPool":{"a":{"Key":"a","Value":1.0}}}""", Refused },
        { """{"intPool":{"a":{"Key":"a","Value":2147483648}}}""", Refused },
        { """{"intPool":{"a":{"Key":"a","Value":"5"}}}""", Refused },
        { """{"intPool":{"a":{"Key":"a","Value":01}}}""", Refused },
        { """{"boolPool":{"a":{"Key":"a","Value":1}}}""", Refused },
        { """{"boolPool":{"a":{"Key":"a","Value":"true"}}}""", Refused },
        // Texts: null kept, escapes read, a lone surrogate or a raw control character refused.
        { """{"strPool":{"a":{"Key":"a","Value":5}}}""", Refused },
        { """{"strPool":{"a":{"Key":"a","Value":null},"b":{"Key":null,"Value":"x"},"c":{"Value":"y"},"d":{}}}""",
            Store(strPool: """{"a":{"Key":"a","Value":null},"b":{"Key":null,"Value":"x"},"c":{"Key":null,"Value":"y"},"d":{"Key":null,"Value":null}}""") },
        { """{"intPool":{"e":{}},"vector3Pool":{"v":{"ValueY":2}}}""",
            Store(intPool: """{"e":{"Key":null,"Value":0}}""", vector3Pool: """{"v":{"Key":null,"ValueX":0,"ValueY":2,"ValueZ":0}}""") },
        { """{"strPool":{"\u0061":{"Key":"\u0062","Value":"\u00e9\ud83d\ude00\/"}}}""", Store(strPool: """{"a":{"Key":"b","Value":"é\uD83D\uDE00/"}}""") },
        { """{"strPool":{"a":{"Key":"a","Value":"\ud800"}}}""", Refused },
        { "{\"strPool\":{\"a\":{\"Key\":\"a\",\"Value\":\"tab\there\"}}}", Refused },
        // Unknown members, and the written-only "IsLoaded", are passed over wherever they stand.
        { """{"unknown":{"deep":[1,2,{"x":null}]},"IsLoaded":true,"isChanged":1,"lastCrc":"x","intPool":{"a":{"Key":"a","Value":1,"Extra":[true],"ValueX":"q"}},"more":[]}""",
            Store(intPool: """{"a":{"Key":"a","Value":1}}""") },
        { """{"isloaded":{"a":[1]}}""", Store() },
        { """{"vector2Pool":{"v":{"Key":"v","ValueX":1,"ValueY":2,"Value":"anything"}}}""", Store(vector2Pool: """{"v":{"Key":"v","ValueX":1,"ValueY":2}}""") },
        { Nested(64), Store() },
        { Nested(65), Refused },
        // Byte-order marks at either end, white space.
        { "\uFEFF{\"intPool\":{\"a\":{\"Key\":\"a\",\"Value\":1}}}", Store(intPool: """{"a":{"Key":"a","Value":1}}""") },
        { "\uFEFF\uFEFF{}\uFEFF\uFEFF", Store() },
        { " \t\r\n{ \"intPool\" : { \"a\" :\n{ \"Key\" : \"a\" , \"Value\" : 1 } } }\r\n ", Store(intPool: """{"a":{"Key":"a","Value":1}}""") },
        // A pool given as null is empty, given twice counts as given last; keys of one pool that differ only in
        // case keep the first spelling and the entry read last.
        { """{"intPool":null,"strPool":null}""", Store() },
        { """{"intPool":{"a":{"Key":"a","Value":1}},"intPool":{"b":{"Key":"b","Value":2}}}""", Store(intPool: """{"b":{"Key":"b","Value":2}}""") },
        { """{"intPool":{"a":{"Key":"a","Value":1}},"INTPOOL":null}""", Store() },
        { """{"intPool":{"A":{"Key":"A","Value":1},"b":{"Key":"b","Value":2},"a":{"Key":"a","Value":3},"A":{"Key":"A2","Value":4}}}""",
            Store(intPool: """{"A":{"Key":"a","Value":3},"b":{"Key":"b","Value":2}}""") },
        { """{"intPool":{"a":{"Key":"a","Value":1,"value":2,"KEY":"z"}}}""", Store(intPool: """{"a":{"Key":"z","Value":2}}""") },
        // Not the store's shape, or not JSON.
        { """{"intPool":{"a":null}}""", Refused },
        { """{"intPool":[]}""", Refused },
        { """[]""", Refused },
        { """5""", Refused },
        { """null""", Empty },
        { "", Refused },
        { "\uFEFF", Refused },
        { """{"intPool":{},}""", Refused },
        { """{/*c*/"intPool":{}}""", Refused },
        { """{}x""", Refused },
        { """{"intPool":{"a":{"Key":"a","Value":1}}""", Refused },
    };

    /// <summary>
    /// The text is encoded as UTF-8 without adding a byte-order mark, so a mark is present only
    /// where a row spells one out.
    /// </summary>
    [Theory]
    [MemberData(nameof(Payloads))]
    public void A_payload_reads_as_it_always_read_and_one_that_was_refused_still_falls_back(string payload, string expected) =>
        AssertReadAs(Encoding.UTF8.GetBytes(payload), expected);

    /// <summary>
    /// These rows are bytes because a string cannot carry broken UTF-8 through the encoder. 0xFF,
    /// 0xFE and a 0xC3 with no continuation byte after it each become one U+FFFD. A full EF BB BF
    /// mark is skipped, but EF BB alone is broken text in front of the brace, so that payload is
    /// refused, as is one with a raw zero byte inside a text.
    /// </summary>
    public static TheoryData<byte[], string> RawPayloads => new()
    {
        // Bytes that are not UTF-8 read as U+FFFD, in texts and keys alike.
        { [.. "{\"strPool\":{\"a\":{\"Key\":\"a\",\"Value\":\""u8, 0xFF, 0xFE, 0xC3, (byte)'x', .. "\"}}}"u8],
            Store(strPool: "{\"a\":{\"Key\":\"a\",\"Value\":\"\uFFFD\uFFFD\uFFFDx\"}}") },
        { [.. "{\"strPool\":{\"a"u8, 0x80, .. "\":{\"Key\":\"a\",\"Value\":\"v\"}}}"u8], Store(strPool: "{\"a\uFFFD\":{\"Key\":\"a\",\"Value\":\"v\"}}") },
        { [0xEF, 0xBB, 0xBF, .. "{}"u8], Store() },
        { [0xEF, 0xBB, .. "{}"u8], Refused },
        { [.. "{\"strPool\":{\"a\":{\"Key\":\"a\",\"Value\":\"x"u8, 0, .. "y\"}}}"u8], Refused },
    };

    [Theory]
    [MemberData(nameof(RawPayloads))]
    public void Payload_bytes_that_are_not_utf8_read_as_they_always_read(byte[] payload, string expected) => AssertReadAs(payload, expected);

    /// <summary>
    /// Saves the payload as the store's file, lets a new run load it and checks the log, the copy
    /// set aside and the payload written back.
    /// </summary>
    void AssertReadAs(byte[] payload, string expected)
    {
        // Tag, checksum and length are all made valid, so the outcome depends on the JSON alone.
        var image = XPrefsImage.Build(payload, (int)CRC32.Compute(payload));
        File.WriteAllBytes(fx.FilePath, image);
        using var run = fx.StartRun();
        // The first save of a run writes what the store holds.
        XPrefsStore.Save();
        var warnings = run.Log.Entries.Where(e => e.Level == LogLevel.Warning).Select(e => e.Message).ToList();
        // A refused payload is reported as a warning, so there must be no errors whichever outcome
        // the row expects.
        Assert.Empty(run.Errors);
        if (expected is Refused or Empty)
        {
            var reason = expected == Refused ? "its contents are not the store's JSON" : "its contents are empty";
            Assert.Contains(warnings, w => w.Contains(reason, StringComparison.Ordinal));
            // The copy must be the whole image with its header, not only the payload, even though
            // the save above has already replaced the file.
            Assert.Equal(image, File.ReadAllBytes(fx.FilePath + XPrefsStoreSaveModel.BadSuffix));
            // The settings hold no backup, since no earlier run saved, so a payload that is not
            // taken leaves empty pools.
            AssertPayload(Encoding.UTF8.GetBytes(Store(isLoaded: true)));
            return;
        }
        Assert.Empty(warnings);
        AssertPayload(Encoding.UTF8.GetBytes(expected));
    }

    void AssertPayload(byte[] expected)
    {
        Assert.True(XPrefsImage.TryReadPayload(File.ReadAllBytes(fx.FilePath), out var payload));
        // Compared as text first because a failure then shows readable JSON. The byte comparison
        // after it is still needed: different invalid bytes can decode to the same U+FFFD.
        Assert.Equal(Encoding.UTF8.GetString(expected), Encoding.UTF8.GetString(payload));
        Assert.Equal(expected, payload.ToArray());
    }
}
