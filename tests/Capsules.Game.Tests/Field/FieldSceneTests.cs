using Capsules.Engine;
using Capsules.Game.Field;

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
        Assert.True(GameObject.Find(FieldNames.StarParticle1)!.GetComponent<ParticleEmitter>()!.IsPlaying);
        // A field minute per second: 0.125 degrees.
        rig.H.RunFor(4.05f);
        Assert.InRange(GameObject.Find(FieldNames.Sky)!.Transform.EulerAngles.Z, 90.4f, 90.7f);
        rig.H.RunFor(1f);
        foreach (var name in new[] { FieldNames.Sky, FieldNames.SkySprite, FieldNames.StarParticle1, FieldNames.StarParticle2,
                     FieldNames.LvSlider, FieldNames.LvText, FieldNames.HasQtyText, FieldNames.MainCamera, FieldNames.MainCanvas,
                     FieldNames.EffectViewPath, FieldNames.BookMenu, FieldNames.VelkoImage, FieldNames.NewImage })
            Assert.True(GameObject.Find(name) != null, name + " is missing");
        Assert.Equal(12, rig.Manager.MaxVelkoLv);
        Assert.Equal(1, rig.Velko.Lv);
        Assert.Empty(rig.H.Errors);
        Assert.DoesNotContain(rig.H.Log.Entries, e => e.Message.StartsWith("No sprite"));
    }
}
