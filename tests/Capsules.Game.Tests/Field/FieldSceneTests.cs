using Capsules.Engine;
using Capsules.Game.Field;

namespace Capsules.Game.Tests.Field;

public sealed class FieldSceneTests
{
    [Fact]
    public void The_field_starts_cleanly_with_every_object_its_parts_look_up()
    {
        using var rig = new FieldRig().Start();
        rig.H.RunFor(5f);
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
