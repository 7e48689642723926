/*
 * Starts the game without a window, then turns world X positions of the laid-out rows into design
 * units measured from the row's middle. StartGame carries each test from the first scene into the
 * play scene, with data and cache in a temporary folder that Dispose deletes. Both tests rely on
 * the layout having run before they read a position.
 */
using Capsules.Engine;
using Capsules.Game.Scenes;
using Capsules.Game.Ui;

namespace Capsules.Game.Tests.Scenes;

// The play scene's rows are laid out by the engine: the message box's answer row closes up around the
// middle when its cancel button is hidden, and the play buttons stand evenly along the bottom.
public sealed class DialogLayoutTests : IDisposable
{
    readonly string dir = Directory.CreateTempSubdirectory("capsules-layout-").FullName;

    public void Dispose() => Directory.Delete(dir, true);

    HeadlessHost StartGame()
    {
        var platform = new HeadlessPlatform { DataDirectory = dir, CacheDirectory = dir };
        var h = new HeadlessHost(settings: new InMemorySettings(), platform: platform);
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        h.Step();
        return h;
    }

    static float X(string path) => GameObject.Find(path)!.Transform.Position.X;

    [Theory]
    [InlineData(DialogType.OK_ONLY, 0f)]
    [InlineData(DialogType.OK_CANCEL, 120f)]
    public void The_ok_button_stands_in_the_middle_alone_and_on_the_right_beside_cancel(DialogType type, float okFromMiddle)
    {
        using var h = StartGame();
        MyDialog.Instance!.Show("?", null, type);
        h.RunFor(1f);
        // Positions are in world units, so the distance from the box's middle is divided by the
        // box's world scale; beside a cancel button OK then reads 120 and cancel -120.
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
        var xs = new float[row.ChildCount];
        // Four children 150 units apart and centred on the row give (i - 1.5) * 150, which is
        // -225, -75, 75 and 225.
        for (int i = 0; i < xs.Length; i++) xs[i] = (row.GetChild(i).Position.X - row.Position.X) / scale;
        Assert.Equal(new[] { -225f, -75f, 75f, 225f }, xs.Select(x => MathF.Round(x, 2)));
    }
}
