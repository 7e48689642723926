/*
 * Seeds a FieldRig's settings as an earlier visit would have left them, starts the field, and
 * compares the manager, the scene and the stored values afterwards. A lying capsule shows in three
 * places that must agree: the manager's taken cells, the GridPosition of a live capsule, and the
 * mark stored under FieldGrid.CellKey. Calling Start again on the same rig keeps its settings,
 * which is how a later visit is played. Window and Language take effect only at the next Start.
 */
using Capsules.Engine;
using Capsules.Game.Field;

namespace Capsules.Game.Tests.Field;

/// <summary>What the field does as it opens: the banked play time eaten with, the lying capsules put back, the intro.</summary>
public sealed class FieldStartTests
{
    static FieldRig WithThreeLying(int budget, int lv, int exp) =>
        new FieldRig().Preset("gachaTime", budget).Preset("velkoLv", lv).Preset("velkoExp", exp).Lying(0, 0).Lying(0, 1).Lying(0, 2);

    /// <summary>
    /// Ten seconds exactly buy no meal and eleven buy one. 25 buy two and the rest is dropped,
    /// while 100 are capped by the three capsules that lie there.
    /// </summary>
    [Theory]
    [InlineData(25, 2)]
    [InlineData(10, 0)]
    [InlineData(11, 1)]
    [InlineData(100, 3)]
    public void Banked_time_eats_one_lying_capsule_per_ten_seconds_and_the_rest_of_it_is_dropped(int budget, int eaten)
    {
        // Level 5 needs 25 capsules: far from its threshold.
        using var rig = WithThreeLying(budget, 5, 0).Start();
        Assert.Equal(eaten, rig.Manager.TotalEatCount);
        Assert.Equal(eaten, rig.Velko.Exp);
        Assert.Equal(eaten, rig.Settings.GetInt("totalEatCount", 0));
        // The default of -1 tells a stored 0 from a value that was never written.
        Assert.Equal(0, rig.Settings.GetInt("gachaTime", -1));
        // Columns outermost: the lowest cells of column 0 go first.
        Assert.Equal(Enumerable.Range(eaten, 3 - eaten).Select(y => (0, y)), rig.TakenCells());
        Assert.Equal(3 - eaten, rig.Capsules().Count);
        var labels = GameObject.Find(SceneNames.EffectViewPath)!.GetComponentsInChildren<Label>();
        // The meals share one label: three eaten show a single "+3exp", and none eaten shows no
        // label.
        Assert.Equal(eaten > 0 ? new[] { $"+{eaten}exp" } : Array.Empty<string>(), labels.Select(l => l.Text));
        // Over the creature, one unit above its feet, from the very first frame.
        foreach (var label in labels)
            Assert.Equal(rig.Manager.WorldPointToScreenPoint(new System.Numerics.Vector2(0, 1)), ((RectTransform)label.Transform.Parent!).AnchoredPosition);
        Assert.Empty(rig.H.Errors);
    }

    [Fact]
    public void A_creature_that_reaches_its_threshold_on_the_first_meal_leaves_the_rest_lying()
    {
        // Level 1 evolves at 3 experience, so the first meal takes 2 to 3 and raises the lock. The
        // other two capsules stay although the 100 banked seconds would pay for them.
        using var rig = WithThreeLying(100, 1, 2).Start();
        Assert.Equal(1, rig.Manager.TotalEatCount);
        Assert.True(rig.Manager.EatLockFlag);
        Assert.Equal(new[] { (0, 1), (0, 2) }, rig.TakenCells());
    }

    [Fact]
    public void A_restart_puts_every_lying_capsule_back_in_its_cell_even_one_still_in_flight()
    {
        using var rig = new FieldRig().Preset("hasCapsuleQty", 3).Start();
        for (int i = 0; i < 3; i++) rig.Throw();
        rig.H.RunFor(0.5f);
        var cells = rig.TakenCells();
        // All three cells count as taken half a second after the throws, without waiting for any
        // capsule to come to rest.
        Assert.Equal(3, cells.Count);
        Assert.Equal(0, rig.Settings.GetInt("hasCapsuleQty", -1));

        rig.Start();
        Assert.Equal(cells, rig.TakenCells());
        var restored = rig.Capsules();
        // The capsules come in scene order, not grid order, so both sides are sorted before they
        // are compared.
        Assert.Equal(cells.Order(), restored.Select(c => (c.GridPosition!.x, c.GridPosition.y)).Order());
        var grid = new FieldGrid(DesignResolution.Game.Aspect);
        foreach (var capsule in restored)
        {
            // The halves ask for the middle of the cell. A capsule may lie up to 0.2 off it on
            // each axis, and the extra 0.0001 allows for rounding.
            var centre = grid.PositionIn(capsule.GridPosition!, 0.5f, 0.5f);
            Assert.InRange(capsule.Transform.Position.X - centre.X, -0.2001f, 0.2001f);
            Assert.InRange(capsule.Transform.Position.Y - centre.Y, -0.2001f, 0.2001f);
        }
    }

    // The design's picture at 0.96 of this window's width is a little narrower than the design: 17 columns, not 18.
    static readonly (int, int) NarrowWindow = (640, 1096), DesignWindow = (640, 1136);

    static void AssertStored(FieldRig rig, string value, params (int x, int y)[] cells)
    {
        foreach (var (x, y) in cells) Assert.Equal(value, rig.Settings.GetString(FieldGrid.CellKey(x, y), ""));
    }

    [Fact]
    public void Capsules_stored_beyond_a_smaller_field_are_moved_into_the_free_cells_nearest_them_and_lie_there()
    {
        // Column 17 left by a wider field, row 14 by a taller one.
        using var rig = new FieldRig { Window = NarrowWindow }.Lying(16, 3).Lying(17, 3).Lying(17, 13).Lying(0, 14).Start();
        Assert.Equal((17, 14), (rig.Manager.GridSize.x, rig.Manager.GridSize.y));
        // Columns run 0 to 16 and rows 0 to 13 here. The capsule at (16, 3) is in the field and
        // stays, so the one from (17, 3) finds its nearest cell taken and goes to (16, 2). The one
        // from (17, 13) goes to (16, 13), and the one from (0, 14) to (0, 13).
        var moved = new[] { (0, 13), (16, 2), (16, 3), (16, 13) };
        Assert.Equal(moved, rig.TakenCells());
        AssertStored(rig, "1", moved);
        AssertStored(rig, "0", (17, 3), (17, 13), (0, 14));
        var capsules = rig.Capsules();
        Assert.Equal(moved, capsules.Select(c => (c.GridPosition!.x, c.GridPosition.y)).Order());
        Assert.True(rig.H.RunUntil(() => capsules.All(c => c.IsAtRest), 1.1f));
        Assert.Empty(rig.H.Errors);

        // A wider window again finds them where they were moved to, and nothing twice.
        rig.Window = DesignWindow;
        rig.Start();
        Assert.Equal(moved, rig.TakenCells());
        Assert.Equal(4, rig.Capsules().Count);
    }

    [Fact]
    public void Banked_time_eats_capsules_stored_beyond_the_field_after_those_in_it()
    {
        // 25 seconds buy two meals: first (2, 2) inside the field, then (17, 3) from beyond it.
        // The capsule from (17, 13) is left over and ends up in (16, 13).
        using var rig = new FieldRig { Window = NarrowWindow }.Preset("gachaTime", 25).Preset("velkoLv", 5)
            .Lying(2, 2).Lying(17, 3).Lying(17, 13).Start();
        Assert.Equal((2, 2), (rig.Manager.TotalEatCount, rig.Velko.Exp));
        Assert.Equal(new[] { (16, 13) }, rig.TakenCells());
        AssertStored(rig, "0", (2, 2), (17, 3), (17, 13));
        var label = Assert.Single(GameObject.Find(SceneNames.EffectViewPath)!.GetComponentsInChildren<Label>());
        Assert.Equal("+2exp", label.Text);
    }

    [Fact]
    public void A_full_field_keeps_a_capsule_stored_beyond_it_until_a_visit_with_room_for_it()
    {
        var rig = new FieldRig { Window = NarrowWindow }.Lying(17, 3);
        for (int x = 0; x < 17; x++)
            for (int y = 0; y < 14; y++)
                rig.Lying(x, y);
        // Start returns the rig itself and disposes the host it replaces, so this one using covers
        // the second start inside the block too.
        using (rig.Start())
        {
            Assert.Equal(17 * 14, rig.Capsules().Count);
            // All 238 cells are full, so the 239th capsule is not created, but its stored mark has
            // to survive for the wider window to find it.
            AssertStored(rig, "1", (17, 3));
            rig.Window = DesignWindow;
            rig.Start();
            Assert.True(rig.Manager.IsCellTaken(17, 3));
            Assert.Equal(17 * 14 + 1, rig.Capsules().Count);
        }
    }

    [Theory]
    [InlineData(SystemLanguage.Japanese, FieldTexts.IntroJa)]
    [InlineData(SystemLanguage.ChineseSimplified, FieldTexts.IntroZh)]
    public void The_first_visit_greets_the_player_once(SystemLanguage language, string message)
    {
        // The rig's constructor stores episodeNo as 1, which means the intro was seen, so it has
        // to be set back to 0 for the greeting to come.
        using var rig = new FieldRig { Language = language }.Preset("episodeNo", 0).Start();
        rig.H.RunFor(1f);
        Assert.Equal(new[] { message }, rig.Messages);
        Assert.Equal(1, rig.Settings.GetInt("episodeNo", -1));
        // A start makes a new host with a log of its own, so Messages then holds only what the
        // second visit said.
        rig.Start();
        rig.H.RunFor(1f);
        Assert.Empty(rig.Messages);
    }

    [Fact]
    public void Time_in_the_field_is_counted_and_saved_when_the_game_pauses_or_the_scene_goes()
    {
        using var rig = new FieldRig().Start();
        rig.H.RunFor(3f);
        rig.H.RaisePause(true);
        Assert.InRange(rig.Settings.GetInt("totalPlayTimer", -1), 3, 4);
        rig.H.RunFor(2f);
        // The host runs on after the pause is raised, so two more seconds are counted on top of
        // the 3 or 4 already saved, and leaving the scene saves the new total.
        rig.H.Scenes.LoadNow(Capsules.Game.Scenes.PlayScene.Name);
        Assert.InRange(rig.Settings.GetInt("totalPlayTimer", -1), 5, 6);
    }
}
