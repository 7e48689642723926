using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Field;

namespace Capsules.Game.Scenes;

/// <summary>The world of the field: the turning sky with its stars, the meadow, the trees along the horizon and the creature.</summary>
internal static class FieldWorld
{
    /// <summary>The shape the field is laid out for; the grid itself follows the real camera at start.</summary>
    static readonly FieldGrid DesignField = new(DesignResolution.Game.Aspect);
    const int SkyOrder = -1000, StarOrder = -950, GroundOrder = -900, HorizonOrder = -850, ShadowOrder = -800;
    /// <summary>World units of the creature's and the capsules' pictures per sprite unit.</summary>
    public const float CreatureScale = 3.5f;

    static float Horizon => -FieldGrid.ViewHeight / 2 + DesignField.OffsetY + DesignField.FieldSize.Y;

    public static Transform Build()
    {
        var world = new GameObject("World").Transform;
        Sky(world);
        Ground(world);
        HorizonScenery(world);
        return world;
    }

    static void Sky(Transform world)
    {
        // Large enough to cover the band above the horizon at every angle it turns to.
        var sky = new GameObject(SceneNames.Sky, world).Transform;
        sky.Position = new Vector3(0, Horizon, 0);
        sky.LocalScale = new Vector3(6f, 6f, 1f);
        Sprite(SceneNames.SkySprite, sky, "Field_Sky", SkyOrder);
        float top = FieldGrid.ViewHeight / 2;
        Stars(SceneNames.StarParticle1, world, new Vector3(-DesignField.FieldSize.X / 4, (Horizon + top) / 2 + 1, 0));
        Stars(SceneNames.StarParticle2, world, new Vector3(DesignField.FieldSize.X / 4, (Horizon + top) / 2 - 1, 0));
    }

    static void Stars(string name, Transform world, Vector3 at)
    {
        var obj = new GameObject(name, world);
        obj.Transform.Position = at;
        var stars = obj.AddComponent<ParticleEmitter>();
        stars.Sprite = UiParts.Sprite(world, "Field_Star");
        stars.EmitArea = new Vector2(DesignField.FieldSize.X / 2, (FieldGrid.ViewHeight / 2 - Horizon) * 0.8f);
        // Each star shines still for its life and goes out: nothing to redraw between a birth and a death.
        stars.Loop = true;
        stars.Burst = 12;
        stars.Rate = 2f;
        stars.StartLifetime = 6f;
        stars.StartSpeedMin = stars.StartSpeedMax = 0f;
        stars.StartSize = stars.EndSize = 0.45f;
        stars.StartColor = stars.EndColor = Color.White;
        stars.SortingOrder = StarOrder;
    }

    static void Ground(Transform world)
    {
        var ground = Sprite("Ground", world, "Field_Ground", GroundOrder);
        float bottom = -FieldGrid.ViewHeight / 2;
        float height = Horizon - bottom + 0.5f;
        float edge = ground.Sprite?.WorldSize.X ?? 1f;
        ground.Transform.LocalScale = new Vector3(DesignField.FieldSize.X * 1.1f / edge, height / edge, 1f);
        ground.Transform.Position = new Vector3(0, bottom + height / 2, 0);
    }

    static void HorizonScenery(Transform world)
    {
        var row = new GameObject("Horizon", world).Transform;
        float half = DesignField.FieldSize.X / 2;
        (string sprite, float x, float scale)[] pieces =
        {
            ("Field_Tree", -half + 1.2f, 2.2f), ("Field_Bush", -half + 3.6f, 1.6f), ("Field_Tree", -1.5f, 1.8f),
            ("Field_Bush", 1.6f, 1.4f), ("Field_Tree", half - 3.2f, 2.4f), ("Field_Bush", half - 1f, 1.8f),
        };
        foreach (var (sprite, x, scale) in pieces)
        {
            var piece = Sprite(sprite, row, sprite, HorizonOrder);
            piece.Transform.Position = new Vector3(x, Horizon - 0.3f, 0);
            piece.Transform.LocalScale = new Vector3(scale, scale, 1f);
        }
    }

    public static Velko Creature(Transform world)
    {
        var obj = new GameObject("Velko", world);
        // It pops in at its first motion step.
        obj.Transform.LocalScale = Vector3.Zero;
        var shadow = Sprite("Shadow", obj.Transform, "Field_Shadow", ShadowOrder);
        shadow.Transform.LocalScale = new Vector3(2.2f, 2.2f, 1f);
        var picture = Sprite("Picture", obj.Transform, null, 0);
        picture.Transform.LocalScale = new Vector3(CreatureScale, CreatureScale, 1f);
        return obj.AddComponent<Velko>();
    }

    public static SpriteRenderer Sprite(string name, Transform parent, string? sprite, int order)
    {
        var renderer = new GameObject(name, parent).AddComponent<SpriteRenderer>();
        renderer.Sprite = UiParts.Sprite(parent, sprite);
        renderer.SortingOrder = order;
        return renderer;
    }
}
