/*
 * Checks positions in the running play scene against numbers in design units. StartGame loads the
 * scenes as the app does, and the tests then compare world positions of named objects. The first
 * two tests divide world distances by the parent's world scale, so their numbers do not depend on
 * the size of the screen; the last one goes the other way and turns the art's anchor offsets into
 * world units.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Dialogs;
using Capsules.Game.Scenes;

namespace Capsules.Game.Tests.Scenes;

// Where the play scene's parts end up: rows laid out by the engine (the message box's answer row closes
// up around OK alone, the play buttons stand evenly) and machine parts placed from the art's anchors.
public sealed class SceneLayoutTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-layout-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    /// <summary>
    /// The caller disposes the host.
    /// </summary>
    HeadlessHost StartGame()
    {
        var platform = new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir };
        var h = new HeadlessHost(settings: new InMemorySettings(), platform: platform);
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        h.Step(); // the first scene hands over to "Play" at the end of its first frame
        h.Step();
        return h;
    }

    /// <summary>
    /// A world coordinate, so it means something only as a difference to another one, divided by
    /// the scale.
    /// </summary>
    static float X(string path) => GameObject.Find(path)!.Transform.Position.X;

    /// <summary>
    /// With both buttons shown, Cancel must mirror OK at -120; alone, OK moves to 0.
    /// </summary>
    [Theory]
    [InlineData(DialogType.OK_ONLY, 0f)]
    [InlineData(DialogType.OK_CANCEL, 120f)]
    public void The_ok_button_stands_in_the_middle_alone_and_on_the_right_beside_cancel(DialogType type, float okFromMiddle)
    {
        using var h = StartGame();
        MyDialog.Instance!.Show("?", null, type);
        h.RunFor(1f);
        float middle = X(SceneNames.Dialog), scale = GameObject.Find(SceneNames.Dialog)!.Transform.LossyScale.X;
        Assert.Equal(okFromMiddle, (X(SceneNames.DialogOkButton) - middle) / scale, 2);
        if (type == DialogType.OK_CANCEL) Assert.Equal(-okFromMiddle, (X(SceneNames.DialogCancelButton) - middle) / scale, 2);
    }

    [Fact]
    public void The_play_buttons_stand_evenly_spaced_about_the_middle()
    {
        using var h = StartGame();
        var row = GameObject.Find("Canvas/Buttons")!.Transform;
        float scale = row.LossyScale.X;
        // Sized by the children found, so a button too many or too few makes the arrays differ in
        // length and fails.
        var xs = new float[row.ChildCount];
        for (int i = 0; i < xs.Length; i++) xs[i] = (row.GetChild(i).Position.X - row.Position.X) / scale;
        // Four buttons 150 apart, centred on 0. Rounding to two decimals removes the error left by
        // the division.
        Assert.Equal(new[] { -225f, -75f, 75f, 225f }, xs.Select(x => MathF.Round(x, 2)));
    }

    [Fact]
    public void Every_machine_puts_its_handle_on_the_cabinet_socket_and_its_door_on_the_hinge()
    {
        using var h = StartGame();
        for (int i = 0; i < PlayScene.Machines; i++)
        {
            var page = GameObject.Find("Device" + i)!.Transform;
            var cabinet = page.Find("Cabinet")!.GameObject.GetComponent<Image>()!;
            // World units for one pixel of the sprite: the drawn width over the sprite's width,
            // times the world scale. A 500 pixel sprite drawn 250 wide at a world scale of 0.01
            // gives 0.005.
            float scale = ((RectTransform)cabinet.Transform).Rect.Width / cabinet.Sprite!.Rect.Width * cabinet.Transform.LossyScale.X;
            foreach (var (part, anchor) in new[] { ("Body/Handle", "Socket"), ("Body/Door", "Door") })
            {
                Assert.True(cabinet.Sprite.TryGetAnchorFromCentre(anchor, out var offset), anchor);
                // The anchor is measured from the picture's centre, so the scaled offset is added
                // to the cabinet's position.
                var expected = new Vector2(cabinet.Transform.Position.X, cabinet.Transform.Position.Y) + offset * scale;
                var at = page.Find(part)!.Position;
                Assert.Equal(expected.X, at.X, 2);
                Assert.Equal(expected.Y, at.Y, 2);
            }
        }
    }
}
