using System.Numerics;
using Capsules.Engine;

namespace Capsules.Game.Controls;

/// <summary>
/// A button drawn as a sprite in the game world, pressed by touch on its collider: darker and smaller while
/// held, and either pressed only while held (momentary) or flipping its state at each press (latching).
/// </summary>
public sealed class MyButton : Component, IPointerDownHandler, IPointerUpHandler
{
    public Vector2 defaultScale = Vector2.One;
    public Vector2 pressingScale = new(0.95f, 0.95f);
    public Color downColor = new(0.5f, 0.5f, 0.5f, 1f);
    public Color upColor = Color.White;
    public bool playSe = true;
    public AudioClip? audioClip;
    public Sprite? normalSprite, pressedSprite;
    public bool isMomentarySwitch;
    public bool isPressed;

    SpriteRenderer? spriteRenderer;
    AudioSource? source;
    bool enabledOnce;

    public bool IsPressed
    {
        get => isPressed;
        set
        {
            isPressed = value;
            if (spriteRenderer.Lives()) spriteRenderer.Sprite = value ? pressedSprite : normalSprite;
        }
    }

    protected override void Awake()
    {
        spriteRenderer = GetComponent<SpriteRenderer>();
        if (playSe) source = GameObject.AddComponent<AudioSource>(); // plays only when asked
    }

    protected override void OnEnable()
    {
        if (enabledOnce) return;
        enabledOnce = true;
        pressedSprite ??= normalSprite;
    }

    public void OnPointerDown(PointerEventData eventData)
    {
        if (spriteRenderer.Lives()) spriteRenderer.Color = downColor;
        Transform.LocalScale = new Vector3(pressingScale, 1f);
        IsPressed = isMomentarySwitch || !isPressed;
        if (playSe && source.Lives())
        {
            source.Clip = audioClip;
            source.Play();
        }
    }

    public void OnPointerUp(PointerEventData eventData)
    {
        if (spriteRenderer.Lives()) spriteRenderer.Color = upColor;
        Transform.LocalScale = new Vector3(defaultScale, 1f);
        if (isMomentarySwitch) IsPressed = false;
    }
}
