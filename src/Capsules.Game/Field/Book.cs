/*
 * Keeps the current page in lv and redraws everything from it: the step methods and StepJump
 * change lv, then UpdateBook compares it with the creature's reached level to choose picture,
 * silhouette or name only. Page buttons report press and release through IsActiveForward and
 * IsActiveBack; a release turns the page, and Update turns further pages while a button is held.
 * Setting IsActiveNewImage to true also starts a level-up viewing, which lasts until Close
 * releases the creature's eat lock.
 */
using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Controls;
using Capsules.Game.Localization;

namespace Capsules.Game.Field;

/// <summary>
/// The evolution book: one page per level. Reached stages show picture, name and note; the next stage a black
/// silhouette; later ones only their name. An evolution opens it on the new page with the "new" marker, and
/// closing it then lifts the creature's eat lock.
/// </summary>
public sealed class Book : Component, IClosablePanel
{
    /// <summary>
    /// The first repeat comes after more than 1 s of holding; the timer then drops to 0.9 rather
    /// than 0, so later repeats need only a little over 0.1 s each.
    /// </summary>
    const float HoldRepeatStart = 1f, HoldRepeatAgain = 0.9f;

    public Image? image;
    public Label? nameText, noteText, pageText;
    public Image? newImage;
    int lv = 1;
    readonly Sprite?[] sprites = new Sprite?[3];
    int maxLv;
    bool isActiveForward, isActiveBack;
    /// <summary>
    /// Outlives the marker: turning a page hides the marker but leaves this set, so Close still
    /// knows that it has to lift the eat lock.
    /// </summary>
    bool isLvUpView;
    float passedTime;
    Menu? menu;

    /// <summary>The page shown (a level).</summary>
    public int Page => lv;
    public bool IsLvUpView => isLvUpView;

    protected override void Awake()
    {
        image = Find<Image>(SceneNames.VelkoImage);
        nameText = Find<Label>(SceneNames.NameText);
        noteText = Find<Label>(SceneNames.BookNoteText);
        pageText = Find<Label>(SceneNames.PageText);
        newImage = Find<Image>(SceneNames.NewImage);
        menu = GetComponent<Menu>();
    }

    T? Find<T>(string name) where T : class => GameObject.Find(name)?.GetComponent<T>();

    protected override void Start()
    {
        // Read before UpdateBook, which prints it in the page text.
        maxLv = VelkoManager.Instance?.MaxVelkoLv ?? 1;
        if (newImage.Lives()) newImage.Color = new Color(1, 1, 1, 0);
        UpdateBook();
    }

    public bool IsActiveForward
    {
        get => isActiveForward;
        set
        {
            // Only the change from true to false steps, so a short tap turns one page. Letting go
            // after a long hold adds one more step to the repeats.
            if (isActiveForward && !value) StepForward();
            isActiveForward = value;
        }
    }

    public bool IsActiveBack
    {
        get => isActiveBack;
        set
        {
            if (isActiveBack && !value) StepBack();
            isActiveBack = value;
        }
    }

    public bool IsActiveNewImage
    {
        set
        {
            if (newImage.Lives()) newImage.Color = new Color(1, 1, 1, value ? 1 : 0);
            if (value) isLvUpView = true;
        }
    }

    protected override void Update()
    {
        if (!isActiveForward && !isActiveBack)
        {
            passedTime = 0f;
            return;
        }
        passedTime += Time.DeltaTime;
        if (passedTime <= HoldRepeatStart) return;
        passedTime = HoldRepeatAgain;
        if (isActiveForward) StepForward();
        if (isActiveBack) StepBack();
    }

    public void StepForward()
    {
        AudioManager.Instance?.PlaySound("se_click");
        lv = lv < maxLv ? lv + 1 : 1;
        IsActiveNewImage = false;
        UpdateBook();
    }

    public void StepBack()
    {
        AudioManager.Instance?.PlaySound("se_click");
        lv = lv < 2 ? maxLv : lv - 1;
        IsActiveNewImage = false;
        UpdateBook();
    }

    public void StepJump(int page)
    {
        // Math.Max keeps the upper bound at 1 or more, as Math.Clamp throws when the maximum is
        // below the minimum, and maxLv is 0 until Start has run.
        lv = Math.Clamp(page, 1, Math.Max(1, maxLv));
        UpdateBook();
    }

    public void UpdateBook()
    {
        var manager = VelkoManager.Instance;
        int reached = manager?._Velko?.Lv ?? 1;
        var row = manager?.GetVelkodata(lv);
        if (nameText.Lives()) nameText.Text = row?.Name ?? "";
        if (noteText.Lives()) noteText.Text = FieldTexts.UnknownNote;
        if (pageText.Lives()) pageText.Text = lv + "/" + maxLv;
        if (!image.Lives()) return;
        // With level 3 reached, pages 1 to 3 show picture and note, page 4 a black picture, and
        // page 5 no picture; the last two keep the unknown note set above.
        if (lv <= reached)
        {
            if (noteText.Lives()) noteText.Text = row?.Note ?? "";
            ShowFrame(Color.White);
        }
        else if (lv == reached + 1) ShowFrame(Color.Black);
        else image.Sprite = null;
        var shown = image.Sprite;
        // Sprites up to 128 wide are drawn at 0.6 scale, wider ones at full size; with no sprite,
        // zero scale hides the image.
        image.Transform.LocalScale = shown == null ? Vector3.Zero : new Vector3(shown.Rect.Width > 128 ? 1f : 0.6f);
    }

    void ShowFrame(Color tint)
    {
        UpdateSprite();
        image!.Sprite = sprites[0];
        image.Color = tint;
    }

    public void UpdateSprite()
    {
        for (int i = 0; i < sprites.Length; i++) sprites[i] = SpritesManager.LoadVelkoSprite(Velko.StageSpriteName(lv, i));
    }

    /// <summary>Chews three times on a reached stage's page.</summary>
    public void StartAnimation()
    {
        if ((VelkoManager.Instance?._Velko?.Lv ?? 0) < lv || !image.Lives()) return;
        var seq = Host.Tweens.Sequence(this);
        for (int i = 0; i < 7; i++)
        {
            // Frames run 1, 2, 1, 2, 1, 2, 0 at 0.2 s to 1.4 s: each frame 2 plays the eating
            // sound, and the last restores the resting picture.
            int frame = i == 6 ? 0 : i % 2 == 0 ? 1 : 2;
            seq.At(0.2f * (i + 1), () =>
            {
                if (image.Lives()) image.Sprite = sprites[frame];
                if (frame == 2) AudioManager.Instance?.PlaySound("se_eat");
            });
        }
    }

    /// <summary>The close control: hides the marker and, after an evolution, lets the creature eat again.</summary>
    public void Close()
    {
        IsActiveNewImage = false;
        // The flag must be read before it is cleared below; an ordinary closing leaves the eat
        // lock alone.
        if (isLvUpView && VelkoManager.Instance is { } manager) manager.EatLockFlag = false;
        isLvUpView = false;
    }

    public bool IsPanelOpen => menu.Alive()?.IsOpen ?? false;

    public int PanelDepth => 5;

    public void ClosePanel()
    {
        Close();
        menu.Alive()?.Close();
    }
}
