/*
 * Follows the creature through eating, evolving and wandering by running the real field scene and
 * waiting on its state. A thrown capsule takes a grid cell and joins the creature's Targets; the
 * creature makes one its Target, hops to it, eats it and gains one experience. At the level's
 * threshold EatLockFlag goes up, the creature evolves and the book opens on the new page, and
 * eating resumes only when the book is closed. Waits go through RunUntil with a limit in seconds,
 * so a state that never comes fails the test instead of hanging it.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Controls;
using Capsules.Game.Field;

namespace Capsules.Game.Tests.Field;

public sealed class VelkoTests
{
    [Fact]
    public void A_thrown_capsule_is_approached_hop_by_hop_and_eaten_where_it_lies_for_one_experience()
    {
        using var rig = new FieldRig().Preset("hasCapsuleQty", 1).Preset("velkoLv", 2).Start();
        rig.H.RunFor(1f);
        rig.Throw();
        var capsule = rig.Capsules().Single();
        Assert.True(rig.H.RunUntil(() => rig.Velko.Step == EatingStep.Eating, 30f), "the creature never started eating");
        // The hop that lands on the capsule is followed by one of no length; eating starts right on it.
        var at = rig.Velko.Transform.Position;
        Assert.True(Vector2.Distance(new Vector2(at.X, at.Y), new Vector2(capsule.Transform.Position.X, capsule.Transform.Position.Y)) < 1e-3f);
        // The cell is noted before the meal, so that its release can be checked once the capsule
        // is gone.
        var cell = capsule.GridPosition!;
        Assert.True(rig.H.RunUntil(() => !capsule.GameObject.IsAlive, 2f));
        Assert.Equal((1, 1, 1), (rig.Velko.Exp, rig.Manager.TotalEatCount, rig.Settings.GetInt("velkoExp", -1)));
        Assert.False(rig.Manager.IsCellTaken(cell.x, cell.y));
        Assert.Equal("0", rig.Settings.GetString(FieldGrid.CellKey(cell.x, cell.y), ""));
        Assert.Contains("se_eat", rig.Sounds);
        Assert.Equal(EatingStep.Haikai, rig.Velko.Step);
    }

    [Fact]
    public void The_third_capsule_of_level_one_evolves_the_creature_and_opens_the_book_on_page_two()
    {
        // With 2 of the 3 experience already stored, the first capsule triggers the evolution and
        // the second is left to be thrown during the lock.
        using var rig = new FieldRig().Preset("hasCapsuleQty", 2).Preset("velkoExp", 2).Start();
        rig.Throw();
        Assert.True(rig.H.RunUntil(() => rig.Velko.Exp == 3, 30f));
        Assert.True(rig.Manager.EatLockFlag);
        Assert.Equal(1f, rig.Velko.LvSliderValue);
        // Thrown during the lock, it comes to rest and waits.
        rig.Throw();
        var waiting = rig.Capsules().Single();

        // The evolution walks to the centre in 0.5 s, so it began half a second before the creature got there.
        Assert.True(rig.H.RunUntil(() => rig.Velko.Transform.Position == System.Numerics.Vector3.Zero, 10f));
        double begun = rig.H.Time.UnscaledTime - 0.5;
        Assert.True(rig.H.RunUntil(() => rig.Velko.Picture?.Name == "Velko_Lv2_00000", 3f));
        double swap = rig.H.Time.UnscaledTime;
        Assert.InRange(swap - begun, 1.95, 2.05);
        // The picture changes about 2 s into the evolution but the level rises only at about 3.5
        // s, so for a while the new picture stands with the old level.
        Assert.Equal(1, rig.Velko.Lv);
        Assert.Contains("se_fanfare", rig.Sounds);
        Assert.NotNull(GameObject.Find("LvUpPopup(Clone)"));
        Assert.True(rig.H.RunUntil(() => rig.Velko.Lv == 2, 3f));
        Assert.InRange(rig.H.Time.UnscaledTime - begun, 3.45, 3.55);
        Assert.Equal(2, rig.Settings.GetInt("velkoLv", -1));
        var lvText = GameObject.Find(SceneNames.LvText)!.GetComponent<Label>()!;
        Assert.True(rig.H.RunUntil(() => lvText.Text == "2", 1.05f));

        var book = rig.Book;
        Assert.True(book.GetComponent<Menu>()!.IsOpen);
        Assert.Equal(2, book.Page);
        Assert.Equal(1f, GameObject.Find(SceneNames.NewImage)!.GetComponent<Image>()!.Color.A);
        // With the book still open the lock holds: the waiting capsule must neither be eaten nor
        // become the Target in these three seconds.
        rig.H.RunFor(3f);
        Assert.True(waiting.GameObject.IsAlive);
        Assert.Null(rig.Velko.Target);

        rig.Tap(SceneNames.BookCloseButton);
        Assert.False(rig.Manager.EatLockFlag);
        Assert.True(rig.H.RunUntil(() => !waiting.GameObject.IsAlive, 30f), "the lock was lifted but the capsule was not eaten");
    }

    [Fact]
    public void A_capsule_destroyed_on_the_creatures_way_gives_nothing_and_its_cell_is_freed_once()
    {
        using var rig = new FieldRig().Preset("hasCapsuleQty", 1).Preset("velkoLv", 2).Start();
        rig.H.RunFor(1f);
        rig.Throw();
        var gone = rig.Capsules().Single();
        Assert.True(rig.H.RunUntil(() => rig.Velko.Target == gone, 30f), "the creature never locked on");
        var cell = gone.GridPosition!;
        gone.Destroy();
        gone.Destroy();
        // The freed cell is taken again at once, by a capsule that waits while the creature is held.
        rig.Manager.EatLockFlag = true;
        // The newcomer takes the same cell, so a late second release, whether from the repeated
        // Destroy or from the creature's broken-off trip, would show as a free cell at the end.
        rig.Manager.CreateThrowCapsule(cell);

        rig.H.RunFor(5f);
        Assert.Equal((0, 0), (rig.Velko.Exp, rig.Manager.TotalEatCount));
        Assert.DoesNotContain("se_eat", rig.Sounds);
        Assert.True(rig.Manager.IsCellTaken(cell.x, cell.y));
        Assert.Equal((null, EatingStep.Haikai), (rig.Velko.Target, rig.Velko.Step));
    }

    [Fact]
    public void A_waiting_capsule_destroyed_before_its_turn_is_passed_over()
    {
        using var rig = new FieldRig().Preset("hasCapsuleQty", 2).Preset("velkoLv", 2).Start();
        // The lock lets both capsules come to wait in Targets uneaten, so that one can be removed
        // before the creature chooses.
        rig.Manager.EatLockFlag = true;
        rig.Throw();
        rig.Throw();
        Assert.True(rig.H.RunUntil(() => rig.Velko.Targets.Count == 2, 5f));
        var from = new Vector2(rig.Velko.Transform.Position.X, rig.Velko.Transform.Position.Y);
        // Nearest returns an index into Targets. Measured from where the creature stands, it names
        // the capsule that would be chosen first, and that is the one destroyed.
        var nearest = rig.Velko.Targets[Velko.Nearest(rig.Velko.Targets, c => new Vector2(c.Transform.Position.X, c.Transform.Position.Y), from)];
        var other = rig.Velko.Targets.Single(c => c != nearest);
        Component.Destroy(nearest.GameObject);
        rig.Manager.EatLockFlag = false;

        Assert.True(rig.H.RunUntil(() => !other.GameObject.IsAlive, 30f), "the live capsule was not eaten");
        Assert.Equal(1, rig.Velko.Exp);
        Assert.Single(rig.Sounds, "se_eat");
    }

    [Fact]
    public void A_creature_saved_at_its_threshold_evolves_first_thing_without_eating()
    {
        // 3 experience at level 1 is already the threshold, so the lock is up from the start and
        // the 100 banked seconds feed nothing. The evolution then sets the experience back to 0.
        using var rig = new FieldRig().Preset("velkoExp", 3).Preset("gachaTime", 100).Lying(2, 2).Start();
        Assert.True(rig.Manager.EatLockFlag);
        Assert.Equal(0, rig.Manager.TotalEatCount);
        Assert.True(rig.H.RunUntil(() => rig.Velko.Lv == 2, 5f));
        Assert.Equal(0, rig.Velko.Exp);
        Assert.Equal(2, rig.Book.Page);
    }

    [Fact]
    public void Reaching_the_highest_level_says_so_once_and_from_then_on_capsules_stay()
    {
        // 180 experience is enough for level 11 to evolve without a meal, so the one capsule in
        // stock is still there to throw after the restart.
        using var rig = new FieldRig().Preset("velkoLv", 11).Preset("velkoExp", 180).Preset("hasCapsuleQty", 1).Start();
        Assert.True(rig.H.RunUntil(() => rig.Velko.Lv == 12, 6f));
        Assert.Equal(new[] { FieldTexts.MaxLevelJa }, rig.Messages);
        Assert.True(rig.Velko.IsLvMax);
        Assert.Equal(1f, rig.Velko.LvSliderValue);

        // The second start loads the saved level 12 with a new log, so an empty Messages shows
        // that the message is not repeated.
        rig.Start();
        rig.Throw();
        rig.H.RunFor(8f);
        Assert.Empty(rig.Messages);
        Assert.True(rig.Capsules().Single().IsAtRest);
        Assert.Equal(12, rig.Velko.Lv);
    }

    [Theory]
    [InlineData(1)]
    [InlineData(4)]
    [InlineData(12)]
    public void The_wandering_creature_keeps_its_whole_picture_in_view_even_from_the_edge_of_its_range(int lv)
    {
        using var rig = new FieldRig().Preset("velkoLv", lv).Start();
        var velko = rig.Velko;
        var picture = velko.Transform.Find("Picture")!.GameObject.GetComponent<SpriteRenderer>()!;
        Assert.Equal(Velko.StageSpriteName(lv, 0), picture.Sprite?.Name);
        // The bounds are those of the unscaled sprite, so the picture's own scale has to be
        // multiplied in to get its half width on the field.
        float halfPicture = picture.LocalBounds.Width * picture.Transform.LocalScale.X / 2;
        float halfView = Camera.Main!.WorldBounds.Width / 2;
        Assert.Equal(rig.Manager.FieldSize.X / 2, halfView, 3);
        // A new motion step from the right end of its range.
        velko.Transform.Position = new Vector3(halfView - halfPicture, 0, 0);
        // A motion still running would carry the creature on from its old place, so it is stopped
        // before StartDOScale begins a step from the edge.
        rig.H.Host.Tweens.KillTweensOf(velko);
        velko.StartDOScale();
        float widest = 0;
        for (int frame = 0; frame < 60 * 60; frame++)
        {
            rig.H.Step();
            widest = MathF.Max(widest, MathF.Abs(velko.Transform.Position.X) + halfPicture);
        }
        // The lower bound makes sure the creature came within 2 units of the edge, since one that
        // kept to the middle would prove nothing. The upper one allows only for rounding.
        Assert.InRange(widest, halfView - 2, halfView + 1e-3f);
    }
}
