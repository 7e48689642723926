/*
 * Animates one capsule from its fall into the tray to its closing, while OnClick, Take, Shake,
 * Open1, Open2 and Close decide when each step starts. PrepareLook and FindSceneParts run first,
 * in Awake, since later steps need the size and scene objects they record. The steps start tweens
 * and return at once, so the durations here must fit the Invoke delays that start the next step or
 * let taps through again. A missing scene object only drops its own effect.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Effects;
using Capsules.Game.Fitting;
using Capsules.Game.Localization;

namespace Capsules.Game.Machine;

// How the capsule looks while it drops, travels, shakes, opens and closes.
public sealed partial class Capsule
{
    // Set by the scene builder.
    public Image? upperBack, upperFront, bottomBack, bottomFront;
    public Sprite?[] bottomBackSprites = new Sprite?[4];
    public Sprite?[] bottomFrontSprites = new Sprite?[4];
    public Image? itemImage;
    public Image? baseImage;
    public BaseAspect? baseAspect;
    public TurnLight? turnLight;
    public ParticleEmitter? lightParticle;
    public Prefab? newEffect;
    public Prefab? infoViewObject;

    RarityMessage? rarityMessage;
    ParticleEmitter? confettiParticle;
    ZoomAnimation? newPop;
    GameObject? subCanvas;
    InfoView? infoViewInstance;
    /// <summary>
    /// Read once in Awake, before any resizing; SetItemScaleValue multiplies it, so the plate is
    /// sized from the item's image and not from its own.
    /// </summary>
    Vector2 itemDefaultSize;

    public InfoView? InfoPanel => infoViewInstance;

    void PrepareLook()
    {
        if (itemImage.Lives()) itemImage.Color = Color.Black; // a silhouette until revealed
        if (baseImage.Lives()) baseImage.Color = Color.Black;
        itemDefaultSize = itemImage.Alive()?.RectTransform?.SizeDelta ?? Vector2.Zero;
    }

    void FindSceneParts()
    {
        rarityMessage = GameObject.Find(SceneNames.RarityMessage)?.GetComponent<RarityMessage>();
        confettiParticle = GameObject.Find(SceneNames.ConfettiParticle)?.GetComponent<ParticleEmitter>();
        newPop = GameObject.Find(SceneNames.NewPop)?.GetComponent<ZoomAnimation>();
        subCanvas = GameObject.Find(SceneNames.SubCanvas);
    }

    void Drop()
    {
        // One index picks both lower images so that back and front match, and the shorter array
        // sets the range. Math.Max keeps that range from being empty when an array has no entries;
        // the length checks then skip the image.
        int k = Random.Range(0, Math.Max(1, Math.Min(bottomBackSprites.Length, bottomFrontSprites.Length)));
        if (bottomBack.Lives() && k < bottomBackSprites.Length) bottomBack.Sprite = bottomBackSprites[k];
        if (bottomFront.Lives() && k < bottomFrontSprites.Length) bottomFront.Sprite = bottomFrontSprites[k];
        // Awake left the capsule 150 units above defaultPosition, so this is the fall; EndAction
        // clears isActive after the same second, and taps count from then on.
        Transform.TweenLocalPosition(defaultPosition, 1f).WithEase(Ease.OutBounce);
        Invoke(nameof(EndAction), 1f);
    }

    void ShowItem(Item item)
    {
        if (itemImage.Lives()) itemImage.Sprite = SpritesManager.LoadItemSprite(item.SpriteName);
        if (baseImage.Lives()) baseImage.Sprite = manager.Alive()?.GetBaseSprite(rarity);
        baseAspect.Alive()?.UpdateSourceImage();
    }

    void SpawnInfoView(Item item)
    {
        if (infoViewObject == null || !subCanvas.Lives()) return;
        infoViewInstance = Instantiate(infoViewObject, subCanvas.Transform).GetComponent<InfoView>();
        infoViewInstance.Alive()?.UpdateText(item);
    }

    void HideBase()
    {
        if (baseImage.Lives()) baseImage.Enabled = false;
    }

    void MoveOutOfTray(float delay, float duration)
    {
        // The target is read now, while the capsule still hangs in the tray, because ChangeParent
        // gives it another parent once the delay has passed. For a take of 0.8 s the delay is 0.08
        // and the duration 0.72, so the move ends just as EndAction is due.
        var target = Transform.Parent?.Parent;
        if (target != null) Transform.TweenPosition(target.Position, duration).WithEase(Ease.Linear).WithDelay(delay);
        Transform.TweenScale(2.5f, duration).WithEase(Ease.Linear).WithDelay(delay);
    }

    /// <summary>Moves the capsule onto the overlay layer, keeping where it is, behind the layer's other content.</summary>
    public void ChangeParent()
    {
        if (!subCanvas.Lives()) return;
        Transform.SetParent(subCanvas.Transform, worldPositionStays: true);
        Transform.SetAsFirstSibling();
    }

    void ShakeBody(float d)
    {
        // The two effects share d: at 1.5 s the shake fills the first 1.0 s and the punch the last
        // 0.5 s, ending when Open1 or Open2 is due. So d must stay above 0.5.
        Transform.ShakePosition(d - 0.5f, 20f, 30, 90f, false, true);
        Transform.PunchScale(new Vector3(1.5f), 0.5f, 3, 1f).WithDelay(d - 0.5f);
    }

    // Only an item capsule settles a little above the middle; an advertisement capsule opens where it was shaken.
    void PlaceForReveal()
    {
        float parentHeight = (Transform.Parent as RectTransform)?.Rect.Height ?? 0f;
        Transform.LocalPosition = new Vector3(0, 0.1f * parentHeight, 0);
    }

    void OpenHalves()
    {
        float z = defaultPosition.Z;
        MoveHalf(upperBack, new Vector3(0, 512, z));
        MoveHalf(upperFront, new Vector3(0, 512, z));
        MoveHalf(bottomBack, new Vector3(0, -512, z));
        MoveHalf(bottomFront, new Vector3(0, -512, z));
    }

    static void MoveHalf(Image? half, Vector3 to) => half?.Transform.TweenLocalPosition(to, 0.56f).WithEase(Ease.Linear);

    void RevealItem()
    {
        // Open1 holds taps for 2.4 s, longer than these value tweens: the plate grows from 0.7 to
        // 1.26 s, the screen darkens from 0.7 to 1.4 s and the shell fades from 1.4 to 2.24 s.
        // Past 2.4 s, a tap could start Conceal while one still runs.
        var tweens = Host.Tweens;
        tweens.Value(this, 1f, 3f, 0.56f, static (c, v) => c.SetItemScaleValue(v)).WithDelay(0.7f);
        infoViewInstance.Alive()?.Show();
        turnLight.Alive()?.Show(0.7f);
        tweens.Value(this, 1f, 0f, 0.84f, static (c, v) => c.SetCapsuleAlphaValue(v)).WithDelay(1.4f);
        tweens.Value(this, 1f, 0f, 0.7f, static (c, v) => c.SetSmokeAlphaValue(v)).WithDelay(0.7f);
        PlayAtCapsule(lightParticle);
    }

    void ShrinkBase() =>
        Host.Tweens.Value(this, 1f, 0f, 0.28f, static (c, v) => c.SetItemScaleValue(v)).WithEase(Ease.Linear);

    void ShowFirstCopy()
    {
        if (newEffect != null && subCanvas.Lives()) newEffect.Instantiate(Transform.Position, subCanvas.Transform);
        newPop.Alive()?.Show();
    }

    void Conceal()
    {
        // Close destroys the capsule after 1.5 s, which leaves time for the shrink (0.2 to 1.0 s)
        // and the smoke (1 s). The smoke value runs from 0 to 1, the reverse of RevealItem, so the
        // darkness goes from 0.5 back to 0.
        turnLight.Alive()?.Close();
        Transform.TweenScale(0f, 0.8f).WithDelay(0.2f);
        Host.Tweens.Value(this, 0f, 1f, 1f, static (c, v) => c.SetSmokeAlphaValue(v));
        infoViewInstance.Alive()?.Close(true);
        if (lightParticle.Lives())
        {
            lightParticle.StartLifetime = 0.1f;
            lightParticle.Stop();
            Destroy(lightParticle.GameObject, 0.2f);
        }
        confettiParticle.Alive()?.Stop();
    }

    /// <summary>The shell fades while the item and its plate turn from black to full colour.</summary>
    public void SetCapsuleAlphaValue(float v)
    {
        var shell = Color.White.WithAlpha(v);
        if (upperBack.Lives()) upperBack.Color = shell;
        if (upperFront.Lives()) upperFront.Color = shell;
        if (bottomBack.Lives()) bottomBack.Color = shell;
        if (bottomFront.Lives()) bottomFront.Color = shell;
        var grey = new Color(1f - v, 1f - v, 1f - v, 1f);
        if (itemImage.Lives()) itemImage.Color = grey;
        if (baseImage.Lives()) baseImage.Color = grey;
    }

    /// <summary>The screen darkens to half as <paramref name="v"/> goes from 1 to 0.</summary>
    public void SetSmokeAlphaValue(float v)
    {
        var smoke = manager.Lives() ? manager.Smoke : null;
        if (smoke != null) smoke.Color = Color.Black.WithAlpha(0.5f - 0.5f * v);
    }

    public void SetItemScaleValue(float v)
    {
        if (baseImage.Alive()?.RectTransform is { } rt) rt.SizeDelta = itemDefaultSize * v;
    }

    // Particles live in the camera's world, the capsule on the overlay: start them under the capsule's pixel.
    void PlayAtCapsule(ParticleEmitter? emitter)
    {
        if (emitter == null) return;
        if (Camera.Main is { } camera && GetComponentInParent<Canvas>() is { EffectiveMode: RenderMode.ScreenSpaceOverlay })
        {
            // Y is flipped for the camera: on a screen 1000 high, a capsule at y 300 asks for y
            // 700. Z stays the emitter's own.
            var p = Transform.Position;
            var world = camera.ScreenToWorldPoint(new Vector3(p.X, Host.Screen.Height - p.Y, 0));
            emitter.Transform.Position = new Vector3(world.X, world.Y, emitter.Transform.Position.Z);
        }
        emitter.Play();
    }
}
