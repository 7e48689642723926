/*
 * Checks the runner's reward in the real field scene, where the tap goes through the camera and
 * the payment must reach the manager, the label and the stored settings together.
 */
using Capsules.Engine;
using Capsules.Game.Field;
using Capsules.Game.Field.Events;

namespace Capsules.Game.Tests.Field.Events;

public sealed class RunnerInFieldTests
{
    [Fact]
    public void in_the_field_a_runner_tapped_as_it_crosses_adds_fifteen_to_the_owned_capsules_shown_and_saved_at_once()
    {
        using var rig = new FieldRig().Preset(VelkoManager.HasCapsuleQtyKey, 4).Start();
        var runner = Component.FindObjectOfType<Sito>()!;
        var label = GameObject.Find(SceneNames.HasQtyText)!.GetComponent<Label>()!;
        // The runner starts beyond the right edge, so the tap waits until it is well inside the
        // view.
        Assert.True(rig.H.RunUntil(() => runner.IsRunning && runner.Transform.Position.X < 3f, Sito.CrossEvery + 5f));

        var hit = runner.GetComponent<BoxCollider2D>()!;
        var at = Camera.Main!.WorldToScreenPoint(new System.Numerics.Vector3(runner.Transform.TransformPoint(hit.Offset), 0));
        rig.H.Tap(at.X, at.Y);
        Assert.True(runner.IsTouched);
        // Payment follows the tap after a short delay. Stopping on the first frame where the stock
        // changes shows that 4 + 15 = 19 is displayed and saved in that same frame.
        Assert.True(rig.H.RunUntil(() => rig.Manager.HasCapsuleQty != 4, 0.5f));
        Assert.Equal(19, rig.Manager.HasCapsuleQty);
        Assert.Equal("19", label.Text);
        Assert.Equal(19, rig.Settings.GetInt(VelkoManager.HasCapsuleQtyKey));
        Assert.Contains("+15c", Component.FindObjectsOfType<Label>().Select(l => l.Text));
        Assert.Empty(rig.H.Errors);
    }
}
