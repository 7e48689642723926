using System.Numerics;
using Capsules.Engine;

namespace Capsules.Bench;

/// <summary>The benchmark scene: many objects, each with a component that updates every frame and a tween that never ends.</summary>
public sealed class BusyScene : IDisposable
{
    public const int ObjectCount = 1000;

    public BusyScene()
    {
        Headless = new HeadlessHost();
        Headless.Scenes.Register("Busy", _ =>
        {
            for (int i = 0; i < ObjectCount; i++)
            {
                var obj = new GameObject("Spinner" + i);
                obj.Transform.LocalPosition = new Vector3(i % 40, i / 40, 0);
                obj.AddComponent<Spinner>();
                obj.Transform.TweenScale(1.2f, 0.5f + i % 7 * 0.1f).WithLoops(-1, LoopStyle.Yoyo);
            }
        });
        Headless.LoadScene("Busy");
        Headless.Step(120); // past every first-frame and warm-up cost
    }

    public HeadlessHost Headless { get; }

    public void Frame() => Headless.Step();

    public void Dispose() => Headless.Dispose();

    sealed class Spinner : Component
    {
        protected override void Update()
        {
            var euler = Transform.LocalEulerAngles;
            euler.Z += 90f * Host.Time.DeltaTime;
            Transform.LocalEulerAngles = euler;
        }
    }
}
