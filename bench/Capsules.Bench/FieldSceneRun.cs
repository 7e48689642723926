using Capsules.Engine;
using Capsules.Game.Field;
using Capsules.Game.Scenes;

namespace Capsules.Bench;

/// <summary>The feeding field with its creature wandering and twenty capsules lying about, for the cost of a real frame.</summary>
public sealed class FieldSceneRun : IDisposable
{
    public FieldSceneRun()
    {
        Headless = new HeadlessHost();
        GameScenes.Register(Headless.Host);
        var settings = Headless.Settings;
        settings.SetInt("episodeNo", 1);
        // At the highest level the creature never eats, so the capsules stay and the frame keeps its shape.
        settings.SetInt("velkoLv", 12);
        for (int i = 0; i < 20; i++) settings.SetString(FieldGrid.CellKey(i % 18, i / 18 * 5), "1");
        Headless.LoadScene(FieldScene.Name);
        Headless.RunFor(12f); // past the fade, the pop-in and the first motion steps
    }

    public HeadlessHost Headless { get; }

    public void Frame() => Headless.Step();

    public void Dispose() => Headless.Dispose();
}
