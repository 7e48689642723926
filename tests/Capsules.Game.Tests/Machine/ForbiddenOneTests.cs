/*
 * Checks the release of the sealed item on machine 2, which is offered when each item of a set of
 * five is owned more often than the sealed one. StartWith saves the quantities, starts the game
 * and clears the opening messages; running the played callbacks then triggers the check without a
 * real play. One test covers when the question appears and in which language, the other follows an
 * accepted release through capsule, saved counts, closing and restart.
 */
using Capsules.Engine;
using Capsules.Game.Machine;

namespace Capsules.Game.Tests.Machine;

public sealed class ForbiddenOneTests
{
    const int Machine = 2;
    const string Japanese = "全てのアイテムが揃いました！封印されしものが解放されます！！！";
    const string Chinese = "您已集齐全部道具！被封印的生物即将解放！";

    /// <summary>The shipped third machine, its set of five drawn <paramref name="set"/> times and the sealed item <paramref name="sealedQty"/>, shown on <paramref name="page"/>.</summary>
    static MachineRig StartWith(int[] set, int sealedQty, int page = Machine, SystemLanguage language = SystemLanguage.Japanese)
    {
        var rig = new MachineRig { Language = language };
        for (int i = 0; i < set.Length; i++) rig.Settings.SetInt($"haveQty_{Machine}_{ForbiddenOne.StartIndex + i}", set[i]);
        rig.Settings.SetInt($"haveQty_{Machine}_{ForbiddenOne.TargetIndex}", sealedQty);
        rig.Settings.SetInt("horizontalCurrentPage", page);
        rig.Start();
        rig.H.RunFor(0.5f);
        rig.AnswerAll();
        return rig;
    }

    /// <summary>
    /// The comparison is strict: with one sealed item owned, a single 1 among the five blocks the
    /// question, while five 1s are enough when none is owned. Five 0s against 0 are a tie and ask
    /// nothing.
    /// </summary>
    [Theory]
    [InlineData(new[] { 2, 2, 3, 2, 2 }, 1, Machine, SystemLanguage.Japanese, Japanese)]
    [InlineData(new[] { 2, 2, 3, 2, 2 }, 1, Machine, SystemLanguage.ChineseSimplified, Chinese)]
    [InlineData(new[] { 2, 2, 3, 1, 2 }, 1, Machine, SystemLanguage.Japanese, null)]
    [InlineData(new[] { 1, 1, 1, 1, 1 }, 0, Machine, SystemLanguage.Japanese, Japanese)]
    [InlineData(new[] { 0, 0, 0, 0, 0 }, 0, Machine, SystemLanguage.Japanese, null)]
    // Shown on another machine's page, the release waits for its own page.
    [InlineData(new[] { 2, 2, 3, 2, 2 }, 1, 0, SystemLanguage.Japanese, null)]
    public void a_play_asks_to_release_the_sealed_item_only_when_every_one_of_the_five_outnumbers_it(
        int[] set, int sealedQty, int page, SystemLanguage language, string? message)
    {
        using var rig = StartWith(set, sealedQty, page, language);
        // Answered messages stay in the log, so only those added after this count belong to the
        // callback.
        int before = rig.Messages.Count;
        rig.Manager.PlayPlayedCallbackMethod();
        var asked = rig.Messages.Skip(before).ToList();
        if (message == null) Assert.Empty(asked);
        else Assert.Equal(message, Assert.Single(asked));
    }

    [Fact]
    public void ok_hands_the_sealed_item_out_once_as_a_counted_and_saved_capsule()
    {
        using var rig = StartWith(new[] { 2, 2, 3, 2, 2 }, 1);
        var device = rig.Device(Machine);
        // Two counters move at different moments: the machine's own count is saved by the time the
        // capsule is out, the total rises only when it is closed.
        int machinePlays = device.PlayCount, plays = rig.Manager.TotalPlayCount;
        rig.Manager.PlayPlayedCallbackMethod();
        Assert.Equal(Japanese, rig.LastMessage);
        rig.Answer(true);
        Assert.True(rig.Manager.IsShowCapsule); // the handle and the pager wait from the answer on
        rig.WaitForCapsule(Machine);
        var capsule = Assert.Single(rig.H.Scenes.FindObjectsOfType<Capsules.Game.Machine.Capsule>());
        Assert.Contains("Device2_Item36", capsule.GameObject.GetComponentsInChildren<Image>().Select(i => i.Sprite?.Name));
        var sealedItem = device.GetItem(ForbiddenOne.TargetIndex);
        Assert.Equal(2, sealedItem.HaveQty);
        Assert.Equal(2, rig.Settings.GetInt($"haveQty_{Machine}_{ForbiddenOne.TargetIndex}"));
        Assert.Equal(machinePlays + 1, rig.Settings.GetInt($"playCount_{Machine}"));

        // Closed, it counts as a play; the set no longer outnumbers it, so nothing more is asked or put out.
        int messages = rig.Messages.Count;
        rig.CloseCapsule(Machine);
        // Leaves time for a wrong second release to show itself. The set 2, 2, 3, 2, 2 now faces 2
        // sealed items, and a tie is not enough.
        rig.H.RunFor(2f);
        Assert.Equal(plays + 1, rig.Manager.TotalPlayCount);
        Assert.Equal(messages, rig.Messages.Count);
        Assert.Empty(rig.H.Scenes.FindObjectsOfType<Capsules.Game.Machine.Capsule>());
        Assert.Empty(rig.H.Errors);

        // A restart on the same settings proves that the item and the play were saved and not just
        // held in memory.
        rig.Start();
        Assert.Equal(2, rig.Device(Machine).GetItem(ForbiddenOne.TargetIndex).HaveQty);
        Assert.Equal(plays + 1, rig.Manager.TotalPlayCount);
    }
}
