/*
 * Starts the play scene through MachineRig and compares each machine's items with the rows of its
 * CSV file, then looks up their sprites by name. A machine without a file must come up with no
 * items. The log is checked last, so messages from loading count as well as those from the
 * lookups.
 */
using Capsules.Game.Scenes;
using Capsules.Game.Tests.Machine;

namespace Capsules.Game.Tests.Content;

/// <summary>The shipped catalogues and art, read by the game itself in the real play scene.</summary>
public class ShippedContentInGameTests
{
    [Fact]
    public void The_play_scene_loads_every_catalogue_and_finds_every_picture_it_asks_for()
    {
        using var rig = new MachineRig().Start();
        var sprites = rig.H.Host.Sprites;
        for (int m = 0; m < PlayScene.Machines; m++)
        {
            var csv = RepoData.Data("machines", $"device{m}.csv");
            int rows = File.Exists(csv) ? RepoData.Rows(csv).Count : 0;
            var device = rig.Device(m);
            Assert.Equal(rows, device.ItemsLength);
            foreach (var item in device.Items)
            {
                Assert.True(sprites.Find(item.SpriteName) != null, item.SpriteName);
                if (item.HasOriginalSprite) Assert.True(sprites.Find(item.SpriteName + "_Before") != null, item.SpriteName + "_Before");
            }
        }
        Assert.DoesNotContain(rig.H.Log.Entries, e => e.Message.Contains("No sprite") || e.Message.StartsWith("Machine "));
    }
}
