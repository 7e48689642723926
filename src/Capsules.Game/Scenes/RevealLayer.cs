/*
 * Creates what a reveal shows: two pictures on the given canvas and one particle emitter in the
 * world. The builder only wires sprites and timings; an opened capsule finds the objects later by
 * their SceneNames, so those names tie the two sides together.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.Localization;
using Capsules.Game.Machine;

namespace Capsules.Game.Scenes;

/// <summary>
/// The play scene's objects an opened capsule looks up: the rarity banner "RarityMessage" and the first-copy
/// badge "NewPop" on the canvas, and the confetti "ConfettiParticle" falling from the top of the camera's view.
/// </summary>
public static class RevealLayer
{
    const int ConfettiColours = 6;

    public static void Build(RectTransform canvas)
    {
        Banner(canvas);
        Badge(canvas);
        Confetti(canvas);
    }

    static void Banner(RectTransform canvas)
    {
        // The picture starts without a sprite, since the rarity that chooses one isn't known while
        // the scene is built.
        var image = UiParts.Picture(SceneNames.RarityMessage, canvas, null, new Vector2(560, 180));
        var banner = image.GameObject.AddComponent<RarityMessage>();
        banner.rarityImage = image;
        banner.message_SRare = UiParts.Sprite(canvas, "Banner_SRare");
        banner.message_ARare = UiParts.Sprite(canvas, "Banner_ARare");
        banner.message_BRare = UiParts.Sprite(canvas, "Banner_BRare");
        banner.message_CRare = UiParts.Sprite(canvas, "Banner_CRare");
        var versions = image.GameObject.AddComponent<LocalizeRarityMessage>();
        // Index i names the same rarity in both language arrays, from SRare at 0 to CRare at 3,
        // matching the order of the message fields above.
        string[] names = ["Banner_SRare", "Banner_ARare", "Banner_BRare", "Banner_CRare"];
        for (int i = 0; i < names.Length; i++)
        {
            versions.chinese[i] = UiParts.Version(canvas, names[i], TextLanguage.Chinese);
            versions.english[i] = UiParts.Version(canvas, names[i], TextLanguage.English);
        }
    }

    static void Badge(RectTransform canvas)
    {
        // On the plate's lower corner, clear of its rarity mark.
        var image = UiParts.Picture(SceneNames.NewPop, canvas, "NewBadge", new Vector2(160, 160), new Vector2(185, -60));
        var zoom = image.GameObject.AddComponent<ZoomAnimation>();
        zoom.isLoop = true;
        zoom.delay1 = 1f;
        zoom.time1 = 0.6f;
    }

    /// <summary>
    /// The transform passed in only gives the sprite lookup a place in the scene; the emitter is
    /// not made its child.
    /// </summary>
    static void Confetti(Transform anyInScene)
    {
        var obj = new GameObject(SceneNames.ConfettiParticle);
        // The play camera's half-height is 5, so 5.5 starts the pieces half a unit above the view
        // while the camera stays at height 0.
        obj.Transform.Position = new Vector3(0, 5.5f, 0);
        var emitter = obj.AddComponent<ParticleEmitter>();
        var colours = new Sprite?[ConfettiColours];
        for (int i = 0; i < colours.Length; i++) colours[i] = UiParts.Sprite(anyInScene, "Confetti_" + i);
        emitter.Sprites = colours;
        emitter.Burst = 40;
        // On top of the burst of 40, 30 a second for 2.5 seconds adds about 75 pieces.
        emitter.Rate = 30f;
        emitter.Duration = 2.5f;
        emitter.StartLifetime = 3f;
        emitter.StartSpeedMin = 0.5f;
        emitter.StartSpeedMax = 2.5f;
        emitter.Direction = 270f;
        emitter.Spread = 120f;
        emitter.Gravity = new Vector2(0, -1.5f);
        emitter.StartSize = 0.18f;
        emitter.EndSize = 0.12f;
        emitter.SortingOrder = PlayDrawOrder.Confetti;
    }
}
