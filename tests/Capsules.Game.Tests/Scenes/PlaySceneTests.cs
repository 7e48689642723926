/*
 * Plays the machine scene through a headless host, with pointer input, frames and clock all driven
 * by the test. StartGame brings the game from its first scene into "Play"; the tests then reach it
 * through GameManager.Instance and by object name, so each look-up belongs to the game started
 * last. The settings store and clock come from the caller, which lets a test end one game and
 * start a second on the same saved data. Swipes and handle drags are real pointer movements
 * followed by enough frames for the glide or the capsule to finish.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Dialogs;
using Capsules.Game.Edition;
using Capsules.Game.Localization;
using Capsules.Game.Machine;
using Capsules.Game.Scenes;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Scenes;

public sealed class PlaySceneTests : IDisposable
{
    /// <summary>
    /// xUnit makes a new instance for each test, so no test sees another's settings file or game
    /// settings. The folder serves as both data and cache directory.
    /// </summary>
    readonly string dir = Directory.CreateTempSubdirectory("capsules-play-").FullName;

    /// <summary>
    /// Runs after the test method has returned, when its using variables are already disposed; true
    /// removes the files inside as well.
    /// </summary>
    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The caller owns the returned host and must dispose it. Files the game reads at its start
    /// have to be in the folder before this call. Japanese is the default because several tests
    /// compare Japanese text.
    /// </summary>
    HeadlessHost StartGame(ISettingsStore settings, ManualClock clock, SystemLanguage language = SystemLanguage.Japanese)
    {
        var platform = new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir, SystemLanguage = language };
        var h = new HeadlessHost(settings: settings, clock: clock, platform: platform);
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        h.Step(); // the first scene hands over to "Play" at the end of its first frame
        // The switch happens at the end of the frame before, so this is the first frame that
        // "Play" itself gets.
        h.Step();
        return h;
    }

    [Fact]
    public void The_scene_holds_every_object_the_machine_parts_look_up_and_starts_cleanly()
    {
        using var h = StartGame(new InMemorySettings(), new ManualClock(HeadlessHost.DefaultStartUtc));
        h.RunFor(2f);
        // Names with slashes are paths, so those buttons must also hang under the right parents.
        foreach (var name in new[] { "LvSlider", "LvText", "HasQtyText", "AdManager", "Smoke", "SubCanvas", "RarityMessage",
                     "ConfettiParticle", "NewPop", "MotorButton", "Dialog/Buttons/OkButton", "Dialog/Buttons/CancelButton" })
            Assert.True(GameObject.Find(name) != null, name + " is missing");
        // One other-game box only: two would each count the plays and pop up together.
        Assert.Single(Component.FindObjectsOfType<Capsules.Game.Dialogs.MyAD>());
        var gm = GameManager.Instance!;
        Assert.Equal(PlayScene.Machines, gm.DeviceCount);
        for (int i = 0; i < PlayScene.Machines; i++)
        {
            // The page on show is taken from the manager and the others are found by name, so both
            // ways to a device must work.
            var device = gm.ActiveDeviceIndex == i ? gm.ActiveDevice! : GameObject.Find("Device" + i)!.GetComponent<Device>()!;
            // Devices from SellingMachines upwards exist as pages but are inactive and hold no
            // items; they still need a motor and a handle control.
            Assert.Equal(i < PlayScene.SellingMachines, device.IsActive);
            Assert.Equal(i < PlayScene.SellingMachines, device.ItemsLength > 0);
            Assert.NotNull(device.Motor);
            Assert.NotNull(device.HandleControl);
        }
        Assert.StartsWith("ガチャ数 00000回", gm.ActiveDevice!.InfoText);
        Assert.Empty(h.Errors);
        // A missing picture is recognised by how its log message begins, apart from the error list
        // checked above.
        Assert.DoesNotContain(h.Log.Entries, e => e.Message.StartsWith("No sprite"));
    }

    [Fact]
    public void A_dragged_handle_puts_a_capsule_out_and_every_saved_key_holds_after_a_restart()
    {
        var file = Path.Combine(dir, SqliteSettings.FileName);
        // Both runs share this clock. A restart on a later day could bring the daily bonus back
        // and spoil the last checks.
        var clock = new ManualClock(HeadlessHost.DefaultStartUtc);
        int drawn;
        using (var h = StartGame(new SqliteSettings(file), clock))
        {
            var device = GameManager.Instance!.ActiveDevice!;
            // An empty store starts with the bonus on; the first capsule uses it up, hence the
            // opposite check after the drag.
            Assert.True(device.IsDailyBonus);
            DragHandleUntilCapsule(h, device);
            // Which item comes out is not fixed, so its index is kept to build the haveQty key and
            // to find the item again after the restart.
            drawn = device.LastOutputIndex;
            Assert.NotEqual(RarityType.CRare, device.GetItem(drawn).Rarity);
            Assert.False(device.IsDailyBonus);

            // Three taps take the capsule out, shake it open and close it.
            var capsule = device.Capsule!;
            for (int tap = 1; tap <= 3; tap++)
            {
                // A tap is sent only once the capsule has stopped being active, which is awaited
                // anew for each of the three. The time limit turns a stuck capsule into a failed
                // test instead of an endless loop.
                Assert.True(h.RunUntil(() => !capsule.isActive, 5f));
                h.Tap(MachineRig.ScreenPointOf(h, (RectTransform)capsule.Transform));
            }
            Assert.True(h.RunUntil(() => !capsule.IsAlive, 3f));
            Assert.False(GameManager.Instance!.IsShowCapsule);
            // The game is told it lost the focus before it ends, unlike the killed game in the
            // next test.
            h.RaiseFocus(false);
        }

        using var settings = new SqliteSettings(file);
        // Computed from the game's clock, not the computer's, so that lastPlayDay_0 matches on any
        // day the test is run.
        var today = DayNumber.Of(clock.LocalNow());
        var expected = new (string key, int value)[]
        {
            ($"haveQty_0_{drawn}", 1), ("playCount_0", 1), ("overlapCount_0", 1), ("completeRate_0", 3), ("motorLife_0", 0),
            ("lastPlayDay_0", today), ("totalPlayCount", 1), ("hasCapsuleQty", 1), ("gachaLv", 1), ("horizontalCurrentPage", 0),
            ("chargeTime", 10), ("gachaTime", 10),
        };
        // Reading with -1 as the default tells a key that was never written from one saved as 0,
        // which matters for motorLife_0 and horizontalCurrentPage. The key stands on both sides so
        // that a failure names it.
        foreach (var (key, value) in expected) Assert.Equal((key, value), (key, settings.GetInt(key, -1)));
        // The time is stored as text. A missing key reads as "0" and fails too, since only a
        // negative number passes.
        Assert.True(long.Parse(settings.GetString("lastPlayTime", "0")) < 0);

        // Declared after the store, so it is disposed first, while the store it uses is still
        // open.
        using var again = StartGame(settings, clock);
        var gm = GameManager.Instance!;
        Assert.Equal((1, 1), (gm.TotalPlayCount, gm.HasCapsuleQty));
        Assert.Equal((1, 1, false), (gm.ActiveDevice!.PlayCount, gm.ActiveDevice.GetItem(drawn).HaveQty, gm.ActiveDevice.IsDailyBonus));
        // The 3% is the same whole number as the saved completeRate_0, now seen in the text of the
        // restarted game.
        Assert.StartsWith("ガチャ数 00001回  収集率   3% ", gm.ActiveDevice.InfoText);
    }

    [Fact]
    public void A_game_ended_with_a_capsule_out_counts_it_as_closed_at_the_next_start()
    {
        var file = Path.Combine(dir, SqliteSettings.FileName);
        var clock = new ManualClock(HeadlessHost.DefaultStartUtc);
        using (var h = StartGame(new SqliteSettings(file), clock))
        {
            DragHandleUntilCapsule(h, GameManager.Instance!.ActiveDevice!);
            // No tap follows, so the capsule is still out when the host goes.
            h.RunFor(1f);
        } // gone without a word, as when the process is killed

        // The machine's own count is saved as soon as the capsule comes out, but the total waits
        // until it is closed: 1 against 0. The store is closed again before the next game opens
        // the file.
        using (var settings = new SqliteSettings(file))
            Assert.Equal((1, 0), (settings.GetInt("playCount_0"), settings.GetInt("totalPlayCount")));
        using var again = StartGame(new SqliteSettings(file), clock);
        var gm = GameManager.Instance!;
        // The start makes up for the missing close: the total and the owned capsules go from 0 to
        // 1, while the machine's count stays at 1 because it already included this play.
        Assert.Equal((1, 1, 1), (gm.ActiveDevice!.PlayCount, gm.TotalPlayCount, gm.HasCapsuleQty));
        Assert.Equal((1, 1), (again.Settings.GetInt("totalPlayCount"), again.Settings.GetInt("hasCapsuleQty")));
        // More frames pass to show that the unclosed capsule is not added again after the start.
        again.RunFor(1f);
        Assert.Equal(1, gm.TotalPlayCount); // settled once
    }

    [Fact]
    public void An_open_message_keeps_swipes_from_the_machines_and_a_closed_one_lets_them_through()
    {
        using var h = StartGame(new InMemorySettings(), new ManualClock(HeadlessHost.DefaultStartUtc));
        var manager = GameManager.Instance!;
        // Takes the place of the class's Swipe within this test. The drag covers 480 design units
        // to the left, and two seconds let the pager come to rest before the page is read.
        int Swipe()
        {
            // Across the top of the dome, clear of the message box in the middle of the screen.
            h.Drag(h.DesignToScreen(560, 180), h.DesignToScreen(80, 180), 20);
            h.RunFor(2f);
            return manager.ActiveDeviceIndex;
        }

        Capsules.Game.Dialogs.MyDialog.Instance!.Show("テスト");
        h.RunFor(1f);
        Assert.Equal(0, Swipe());
        Capsules.Game.Dialogs.MyDialog.Instance.Ok();
        h.RunFor(2f);
        // The same movement now turns the page, which proves that the first swipe was held back by
        // the message and did not simply miss the pager.
        Assert.Equal(1, Swipe());
    }

    /// <summary>Circles the pointer on the machine's handle until it puts a capsule out.</summary>
    static void DragHandleUntilCapsule(HeadlessHost h, Device device)
    {
        // The circle's centre is fixed before the drag begins, so the pointer's path does not
        // follow the handle if that moves.
        var at = MachineRig.ScreenPointOf(h, device.handle!);
        h.PointerDown(at);
        h.Step();
        // Ends on the first frame in which the device has a capsule; the check inside stops it
        // after 600 frames if none comes.
        for (int frame = 0; device.Capsule == null; frame++)
        {
            Assert.True(frame < 600, "ten seconds of dragging put no capsule out");
            // At 0.3 radians a frame a full circle takes about 21 frames, so the limit of 600
            // allows some 28 turns. The steps are small enough to read as turning, not as jumps
            // across the handle.
            float a = frame * 0.3f;
            h.PointerMove(at + new Vector2(MathF.Cos(a), MathF.Sin(a)) * 30f);
            h.Step();
        }
        // The pointer is let go only after the capsule is out, and one more frame lets the game
        // handle the release.
        h.PointerUp(at);
        h.Step();
    }

    /// <summary>Swipes across the top of the dome, clear of the boxes in the middle; returns the page it ends on.</summary>
    static int Swipe(HeadlessHost h, bool toNext)
    {
        // Going to the next page means dragging from right to left, as if pulling the strip of
        // machines along.
        Vector2 right = h.DesignToScreen(560, 180), left = h.DesignToScreen(80, 180);
        h.Drag(toNext ? right : left, toNext ? left : right, 20);
        h.RunFor(2f);
        return GameManager.Instance!.ActiveDeviceIndex;
    }

    [Fact]
    public void Once_the_other_game_box_has_closed_the_machines_take_swipes_and_drags_again()
    {
        // Written before the game starts, so that the store address is there when the settings are
        // read.
        File.WriteAllText(Path.Combine(dir, GameSettings.FileName), $"{{\"{GameSettings.OtherGameStoreKey}\": \"https://store.test/other\"}}");
        using var h = StartGame(new InMemorySettings(), new ManualClock(HeadlessHost.DefaultStartUtc));
        var manager = GameManager.Instance!;
        // Checking after each swipe shows that one swipe moves exactly one page; the last one
        // lands on index 5, the sixth machine.
        for (int page = 1; page <= 5; page++) Assert.Equal(page, Swipe(h, toNext: true));
        var box = Component.FindObjectsOfType<MyAD>().Single();
        // Both ends count, so this makes eleven plays, not ten.
        for (int play = 0; play <= 10; play++) manager.PlayPlayedCallbackMethod(); // full turns of the sixth machine's handle
        h.RunFor(1f);
        Assert.True(box.IsOpen);

        // A message opening and closing over the box leaves the box its taps.
        MyDialog.Instance!.Show("テスト");
        h.RunFor(1f);
        MyDialog.Instance.Ok();
        h.RunFor(1.5f);
        h.Tap(MachineRig.ScreenPointOf(h, (RectTransform)GameObject.Find(SceneNames.OtherGameCancelButton)!.Transform));
        h.RunFor(1f);
        Assert.False(box.IsOpen);

        // From index 5 one swipe back gives 4. The drag after it checks the handle separately,
        // since swipes and handle turns could be blocked apart from each other.
        Assert.Equal(4, Swipe(h, toNext: false));
        DragHandleUntilCapsule(h, manager.ActiveDevice!);
        Assert.True(manager.IsShowCapsule);
    }

    [Fact]
    public void A_swipe_cut_short_by_a_capsule_coming_out_still_glides_to_the_page()
    {
        using var h = StartGame(new InMemorySettings(), new ManualClock(HeadlessHost.DefaultStartUtc));
        var manager = GameManager.Instance!;
        var pager = manager.scrollRectSnap!;
        Vector2 from = h.DesignToScreen(560, 180), to = h.DesignToScreen(500, 180);
        // The drag is spelled out step by step because the capsule has to appear while the pointer
        // is still down.
        h.PointerDown(from);
        h.Step();
        for (int i = 1; i <= 5; i++)
        {
            // Five moves of 12 design units each, 60 in all.
            h.PointerMove(Vector2.Lerp(from, to, i / 5f));
            h.Step();
        }
        // Without this check a pager that never moved would pass the final test for position 0.
        Assert.True(pager.HorizontalNormalizedPosition > 0.01f, "the swipe did not move the pager");
        manager.ActiveDevice!.CreateCapsule(); // as the motor does, in the middle of the swipe
        h.Step();
        // The pointer goes on for another 100 units after the capsule is out, and this must not
        // carry the pager to the next page.
        h.PointerMove(h.DesignToScreen(400, 180));
        h.Step();
        h.PointerUp(h.DesignToScreen(400, 180));
        h.RunFor(2f);
        Assert.Equal(0, manager.ActiveDeviceIndex);
        // The index alone could already be 0 while the strip hangs between two pages; the position
        // shows that it came fully to rest.
        Assert.Equal(0f, pager.HorizontalNormalizedPosition, 3);
    }

    /// <summary>
    /// Gives null when the object, its image or the sprite is missing, so a test fails on the
    /// compared name and not on a null reference.
    /// </summary>
    static string? SpriteOf(string path) => GameObject.Find(path)?.GetComponent<Image>()?.Sprite?.Name;

    /// <summary>
    /// Both Chinese scripts share one set of pictures, Japanese names carry no suffix, and a
    /// language without its own set gets the English one.
    /// </summary>
    [Theory]
    [InlineData(SystemLanguage.Japanese, "")]
    [InlineData(SystemLanguage.ChineseSimplified, "_zh")]
    [InlineData(SystemLanguage.ChineseTraditional, "_zh")]
    [InlineData(SystemLanguage.English, "_en")]
    [InlineData(SystemLanguage.Other, "_en")]
    public void The_lettered_pictures_show_the_players_language_from_the_start(SystemLanguage language, string suffix)
    {
        using var h = StartGame(new InMemorySettings(), new ManualClock(HeadlessHost.DefaultStartUtc), language);
        Assert.DoesNotContain(h.Log.Entries, e => e.Message.StartsWith("No sprite"));
        // Both translated sprites must be filled in whichever language is running; a missing one
        // has a null name and fails.
        foreach (var picture in Component.FindObjectsOfType<LocalizeImage>())
        {
            Assert.EndsWith("_zh", picture.sprite_chinese?.Name);
            Assert.EndsWith("_en", picture.sprite_english?.Name);
        }
        Assert.Equal("Device0_Plate" + suffix, SpriteOf("Device0/Plate"));
        Assert.Equal("Device3_Body" + suffix, SpriteOf("Device3/Cabinet"));
        Assert.Equal("Button_Cancel" + suffix, SpriteOf("Dialog/Buttons/CancelButton"));
        var banner = GameObject.Find("RarityMessage")!.GetComponent<RarityMessage>()!;
        Assert.Equal("Banner_SRare" + suffix, banner.message_SRare?.Name);
        Assert.Equal("Banner_CRare" + suffix, banner.message_CRare?.Name);
    }

    [Fact]
    public void The_confetti_falls_in_every_colour()
    {
        using var h = StartGame(new InMemorySettings(), new ManualClock(HeadlessHost.DefaultStartUtc));
        var confetti = GameObject.Find("ConfettiParticle")!.GetComponent<ParticleEmitter>()!;
        // Sets ignore order and repeats, so the six names must all be there and no others. An
        // empty slot becomes "(none)" and fails the comparison.
        var names = confetti.Sprites.Select(s => s?.Name ?? "(none)").ToHashSet();
        Assert.Equal(Enumerable.Range(0, 6).Select(i => "Confetti_" + i).ToHashSet(), names);
    }
}
