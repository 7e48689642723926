/*
 * Follows the game from scene to scene: the opening, the fade that covers each change, and the
 * ways between the machines and the field. Tests that begin in the field use FieldRig, while those
 * that begin elsewhere register the scenes on a bare HeadlessHost. A change with a fade is awaited
 * with RunUntil for a little over the second the fade takes, and most tests first let the opening
 * cover clear before they tap.
 */
using Capsules.Engine;
using Capsules.Game.SceneFlow;
using Capsules.Game.Scenes;
using Capsules.Game.Tests.Field;

namespace Capsules.Game.Tests.Scenes;

public sealed class SceneFlowTests
{
    [Fact]
    public void The_app_opens_on_the_first_scene_which_leads_on_to_play()
    {
        using var h = new HeadlessHost();
        GameScenes.Register(h.Host);
        h.LoadScene(GameScenes.First);
        Assert.Equal(FirstScene.Name, h.Scenes.ActiveScene.Name);
        // The first scene is active right after loading, and a single frame is enough for it to
        // hand over.
        h.Step();
        Assert.Equal(PlayScene.Name, h.Scenes.ActiveScene.Name);
        Assert.NotNull(SceneFade.OfScene());
    }

    [Fact]
    public void Every_scene_opens_under_a_cover_that_fades_away_in_a_second()
    {
        using var rig = new FieldRig().Start();
        var fade = SceneFade.OfScene()!;
        Assert.Equal(SceneFade.ActionMode.fadeIn, fade.mode);
        Assert.True(rig.H.RunUntil(() => fade.mode == SceneFade.ActionMode.ready, 1.1f));
        Assert.Equal(0f, fade.alpha);
        // The lower bound catches a cover that vanishes too early, which the time limit above
        // would let pass.
        Assert.InRange(rig.H.Time.UnscaledTime, 0.95, 1.1);
    }

    [Fact]
    public void The_back_button_fades_out_and_loads_play_once_the_screen_is_covered()
    {
        using var rig = new FieldRig().Start();
        rig.H.RunFor(1.5f);
        rig.Tap(SceneNames.FieldBackButton);
        // The tap only starts the fade, so the field must still be the active scene here although
        // the click has sounded.
        Assert.Equal(Capsules.Game.Scenes.FieldScene.Name, rig.H.Scenes.ActiveScene.Name);
        Assert.Contains("se_click", rig.Sounds);
        Assert.True(rig.H.RunUntil(() => rig.H.Scenes.ActiveScene.Name == PlayScene.Name, 1.1f));
        // Each scene plays its own music.
        rig.H.RunFor(1.2f);
        // The mixer is reached through the host, not the scene, so it can tell whether the field's
        // music stopped when the scene changed.
        var mixer = AudioSystem.Of(rig.H.Host).Mixer;
        Assert.Equal((true, false), (mixer.IsPlaying("bgm"), mixer.IsPlaying("bgm_field")));
    }

    [Fact]
    public void Escape_in_the_field_goes_back_to_the_machines_as_the_back_button_does()
    {
        using var rig = new FieldRig().Start();
        rig.H.RunFor(1.5f);
        // The first visit's greeting is answered first, as every message is.
        rig.H.PressKey(Key.Escape);
        // The greeting uses up the first Escape, so the scene stays; only the second one leaves.
        rig.H.RunFor(0.5f);
        Assert.Equal(Capsules.Game.Scenes.FieldScene.Name, rig.H.Scenes.ActiveScene.Name);
        rig.H.PressKey(Key.Escape);
        Assert.True(rig.H.RunUntil(() => rig.H.Scenes.ActiveScene.Name == PlayScene.Name, 1.1f));
        // Escape must not also reach the part that ends the app.
        Assert.False(rig.H.Host.QuitRequested);
    }

    [Fact]
    public void Without_the_fade_the_scene_changes_in_the_frame_of_the_tap()
    {
        using var rig = new FieldRig().Start();
        // Switched off before the tap, because the load then happens within the tap itself and no
        // further frames are run.
        GameObject.Find(SceneNames.FieldBackButton)!.GetComponent<MySceneChange>()!.playFade = false;
        rig.Tap(SceneNames.FieldBackButton);
        Assert.Equal(PlayScene.Name, rig.H.Scenes.ActiveScene.Name);
        Assert.Contains("se_click", rig.Sounds);
    }

    [Fact]
    public void A_fade_out_with_no_scene_to_load_darkens_the_screen_and_stays_dark()
    {
        using var rig = new FieldRig().Start();
        var fade = SceneFade.OfScene()!;
        fade.fadeOut();
        // Three times the length of a fade, so a late scene change or a cover that lifts again
        // would show.
        rig.H.RunFor(3f);
        Assert.Equal(1f, fade.alpha);
        Assert.Equal(Capsules.Game.Scenes.FieldScene.Name, rig.H.Scenes.ActiveScene.Name);
    }

    [Fact]
    public void The_field_button_of_play_leads_to_the_field_and_its_owned_capsules_come_along()
    {
        using var h = new HeadlessHost();
        GameScenes.Register(h.Host);
        // Saved before the scene loads. The 4 is expected again as the field's label text, having
        // passed through both scenes.
        h.Settings.SetInt("hasCapsuleQty", 4);
        h.Settings.SetInt("episodeNo", 1);
        h.LoadScene(PlayScene.Name);
        h.RunFor(1.5f);
        h.Tap(RectTransformUtility.ScreenCenter((RectTransform)GameObject.Find(SceneNames.PlayFieldButton)!.Transform));
        Assert.True(h.RunUntil(() => h.Scenes.ActiveScene.Name == Capsules.Game.Scenes.FieldScene.Name, 1.1f));
        // One frame for the field to fill in its label after the switch.
        h.Step();
        Assert.Equal("4", GameObject.Find(SceneNames.HasQtyText)!.GetComponent<Label>()!.Text);
    }
}
