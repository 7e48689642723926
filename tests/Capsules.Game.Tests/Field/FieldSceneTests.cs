/*
 * Checks the field scene as a whole once FieldRig has started it: the night sky, the objects
 * looked up by name, the drawing order, the button row and the stored sound switches. Results are
 * read from live scene objects, the draw commands of the last frame and the audio mixer, so a test
 * runs the host after an action before it looks. Stored values have to be written before Start.
 */
using Capsules.Engine;

namespace Capsules.Game.Tests.Field;

public sealed class FieldSceneTests
{
    [Fact]
    public void The_field_starts_cleanly_with_every_object_its_parts_look_up()
    {
        using var rig = new FieldRig().Start();
        // The first timer step already counts second 1 of the first night.
        var light = rig.H.Scenes.ActiveScene.AmbientLight;
        Assert.Equal(0.402f, light.R, 3);
        Assert.True(GameObject.Find(SceneNames.StarParticle1)!.GetComponent<ParticleEmitter>()!.IsPlaying);
        // A field minute per second: 0.125 degrees.
        rig.H.RunFor(4.05f);
        // Counted from 90 degrees, the range admits four or five timer steps, 90.5 or 90.625.
        // Three would give 90.375 and six 90.75, both outside it.
        Assert.InRange(GameObject.Find(SceneNames.Sky)!.Transform.EulerAngles.Z, 90.4f, 90.7f);
        rig.H.RunFor(1f);
        foreach (var name in new[] { SceneNames.Sky, SceneNames.SkySprite, SceneNames.StarParticle1, SceneNames.StarParticle2,
                     SceneNames.LvSlider, SceneNames.LvText, SceneNames.HasQtyText, SceneNames.MainCamera, SceneNames.MainCanvas,
                     SceneNames.EffectViewPath, SceneNames.BookMenu, SceneNames.VelkoImage, SceneNames.NewImage })
            Assert.True(GameObject.Find(name) != null, name + " is missing");
        Assert.Equal(12, rig.Manager.MaxVelkoLv);
        Assert.Equal(1, rig.Velko.Lv);
        Assert.Empty(rig.H.Errors);
        Assert.DoesNotContain(rig.H.Log.Entries, e => e.Message.StartsWith("No sprite"));
    }

    [Fact]
    public void The_interface_draws_over_everything_on_the_field()
    {
        using var rig = new FieldRig().Preset("hasCapsuleQty", 1).Start();
        rig.Throw();
        rig.H.RunFor(1.5f);
        var capsule = rig.Capsules().Single().GetComponentInChildren<SpriteRenderer>()!.Sprite!;
        var button = GameObject.Find(SceneNames.ThrowControl)!.GetComponent<Image>()!.Sprite!;
        // Gives the place of the sprite's first quad in the draw list, where later commands draw
        // over earlier ones. Sprites on one texture are told apart by their source rectangle. A
        // sprite that was not drawn gives -1, which fails the range check below for either of the
        // two.
        int IndexOf(Sprite sprite)
        {
            var commands = rig.H.DrawList.Commands;
            for (int i = 0; i < commands.Length; i++)
                if (commands[i].Kind == DrawCommandKind.Quad && commands[i].Texture == sprite.Texture && commands[i].Source == sprite.Rect) return i;
            return -1;
        }
        Assert.InRange(IndexOf(capsule), 0, IndexOf(button) - 1);
    }

    [Fact]
    public void The_back_throw_and_book_buttons_stand_evenly_about_the_middle()
    {
        using var rig = new FieldRig().Start();
        var row = GameObject.Find(SceneNames.Buttons)!.Transform;
        // Dividing by the row's world scale turns world distances into the row's own units, so 225
        // holds whatever the canvas scale is.
        var xs = row.Children.Select(c => MathF.Round((c.Position.X - row.Position.X) / row.LossyScale.X, 2));
        Assert.Equal(new[] { -225f, 0f, 225f }, xs);
    }

    [Theory]
    [InlineData("1", "1", true, true)]
    [InlineData("0", "0", false, false)]
    public void The_stored_sound_switches_of_the_settings_hold_in_the_field(string effects, string music, bool throwHeard, bool musicPlays)
    {
        // The switches are stored as strings, so they go in through Settings; Preset writes
        // integers only.
        var rig = new FieldRig().Preset("hasCapsuleQty", 1);
        rig.Settings.SetString("settingSoundEffects", effects);
        rig.Settings.SetString("settingMusic", music);
        using (rig.Start())
        {
            rig.Throw();
            rig.H.Step();
            Assert.Equal(throwHeard, rig.Sounds.Contains("se_throw"));
            Assert.Equal(musicPlays, AudioSystem.Of(rig.H.Host).Mixer.IsPlaying("bgm_field"));
        }
    }
}
