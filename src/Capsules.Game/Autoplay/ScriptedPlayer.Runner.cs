using Capsules.Engine;
using Capsules.Game.Field.Events;

namespace Capsules.Game.Autoplay;

public sealed partial class ScriptedPlayer
{
    /// <summary>Taps the capsule runner where it is drawn, once it runs well inside the view.</summary>
    bool CatchRunner()
    {
        var runner = host.Scenes.FindObjectOfType<Sito>();
        var camera = Camera.Main;
        if (runner is not { IsRunning: true } || camera == null) return false;
        var hit = runner.GetComponent<BoxCollider2D>();
        var middle = runner.Transform.TransformPoint(hit?.Offset ?? default);
        var at = camera.WorldToScreenPoint(new System.Numerics.Vector3(middle, 0f));
        var view = camera.PixelRect;
        // Near the edges part of it is still out of sight.
        if (at.X < view.X + view.Width * 0.2f || at.X > view.X + view.Width * 0.8f) return false;
        host.Tap(at.X, at.Y);
        return true;
    }
}
