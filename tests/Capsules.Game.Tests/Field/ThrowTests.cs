/*
 * Exercises the throw button against a started FieldRig, covering an empty stock, two quick
 * throws, a full field and a field with one free cell. Each test presets settings or lying
 * capsules first, starts the rig, throws, then compares the capsule quantity with the cells,
 * capsules and sounds that resulted. A refused throw differs by cause: with no capsules there is
 * no throw sound, while on a full field the sound plays and the quantity stays.
 */
using Capsules.Engine;
using Capsules.Game.Field;

namespace Capsules.Game.Tests.Field;

public sealed class ThrowTests
{
    [Fact]
    public void Without_capsules_the_button_says_so_and_throws_nothing()
    {
        using var rig = new FieldRig().Start();
        var hint = GameObject.Find(SceneNames.ThrowButton)!;
        Assert.Equal(0f, hint.GetComponent<Image>()!.Color.A);
        rig.Throw();
        Assert.Equal(FieldTexts.NoCapsuleJa, hint.Transform.Find(SceneNames.ThrowButtonText)!.GameObject.GetComponent<Label>()!.Text);
        Assert.DoesNotContain("se_throw", rig.Sounds);
        Assert.Empty(rig.Capsules());
        Assert.Equal(0, rig.Manager.HasCapsuleQty);
    }

    [Fact]
    public void Two_taps_within_a_second_claim_two_cells_and_each_capsule_rests_a_second_after_its_own_throw()
    {
        using var rig = new FieldRig().Preset("hasCapsuleQty", 2).Start();
        rig.Throw();
        double first = rig.H.Time.UnscaledTime;
        rig.Throw();
        Assert.Equal(2, rig.TakenCells().Count);
        Assert.Equal(0, rig.Manager.HasCapsuleQty);
        Assert.Equal(2, rig.Sounds.Count(s => s == "se_throw"));
        var capsules = rig.Capsules();
        Assert.True(rig.H.RunUntil(() => capsules.Any(c => c.IsAtRest), 2f));
        Assert.InRange(rig.H.Time.UnscaledTime - first, 0.95, 1.05);
        Assert.Single(capsules, c => c.IsAtRest);
        // Each capsule keeps its own time: the second is still moving when the first rests, and
        // must follow within 0.1 s.
        Assert.True(rig.H.RunUntil(() => capsules.All(c => c.IsAtRest), 0.1f));
        // Hidden after the first throw until the scene opens again.
        Assert.Equal(0f, GameObject.Find(SceneNames.ThrowButton)!.GetComponent<Image>()!.Color.A);
    }

    [Fact]
    public void A_full_field_plays_the_throw_but_keeps_the_capsule()
    {
        var rig = new FieldRig().Preset("hasCapsuleQty", 5);
        for (int x = 0; x < 18; x++)
            for (int y = 0; y < 14; y++)
                rig.Lying(x, y);
        using (rig.Start())
        {
            // All 18 * 14 = 252 cells are occupied, so the throw below can add no capsule.
            Assert.False(rig.Manager.CheckFreeSpace());
            rig.Throw();
            Assert.Contains("se_throw", rig.Sounds);
            Assert.Equal(5, rig.Manager.HasCapsuleQty);
            Assert.Equal(18 * 14, rig.Capsules().Count);
        }
    }

    [Fact]
    public void The_last_free_cell_takes_one_throw_and_the_next_throws_nothing()
    {
        var rig = new FieldRig().Preset("hasCapsuleQty", 5);
        // Leaves (7, 3) as the only free cell, so the test knows where the throw must land.
        for (int x = 0; x < 18; x++)
            for (int y = 0; y < 14; y++)
                if ((x, y) != (7, 3)) rig.Lying(x, y);
        using (rig.Start())
        {
            rig.Throw();
            rig.Throw();
            // Two throws from 5 leave 4: the first claims the last cell, the second finds none and
            // costs nothing.
            Assert.Equal(4, rig.Manager.HasCapsuleQty);
            Assert.True(rig.Manager.IsCellTaken(7, 3));
            Assert.Equal("1", rig.Settings.GetString(FieldGrid.CellKey(7, 3), ""));
        }
    }
}
