using Capsules.Engine;
using Capsules.Game.Audio;
using Capsules.Game.Singletons;

namespace Capsules.Game.Dialogs;

/// <summary>
/// The one modal message box. Callers hand over a text, an optional answer callback and the buttons; the
/// messages open one after another in the order given, each 0.7 s after the previous one closed, and their
/// buttons take taps only 0.5 s after the message was taken from the queue.
/// </summary>
public sealed partial class MyDialog : MySingletonComponent<MyDialog>
{
    public delegate void D1(bool result);

    const float TapGuard = 0.5f;
    const float CloseToNext = 0.7f;

    readonly List<string> messages = new();
    readonly List<D1?> callbackMethods = new();
    readonly List<DialogType> types = new();
    readonly List<float> delayTimes = new();
    D1? callbackMethod;
    bool isActive;
    int index;
    float waitCounter;

    /// <summary>The text of the message now on screen (or last shown).</summary>
    public string CurrentMessage { get; private set; } = "";

    public void Show(string message) => Show(message, null, DialogType.OK_ONLY, 0f);

    public void Show(string message, float delayTime) => Show(message, null, DialogType.OK_ONLY, delayTime);

    public void Show(string message, D1? callback, DialogType type) => Show(message, callback, type, 0f);

    public void Show(string message, D1? callback, DialogType type, float delayTime)
    {
        messages.Add(message);
        callbackMethods.Add(callback);
        types.Add(type);
        delayTimes.Add(delayTime);
        UpdateMessage();
    }

    /// <summary>True while any message is queued, on screen, or closing (until 0.7 s after the last one closed).</summary>
    public bool IsActive() => messages.Count > 0;

    /// <summary>True while a message is on screen and takes its answer.</summary>
    public bool IsShowing => isActive;

    /// <summary>Whether the message on screen has a cancel button beside its OK.</summary>
    public bool HasCancel { get; private set; }

    /// <summary>True while the buttons ignore taps.</summary>
    public bool IsGuarded => waitCounter > 0f;

    public void Ok() => Answer(true, "se_click");

    public void Cancel() => Answer(false, "se_cancell");

    /// <summary>Opens the next queued message, or empties the queue once all have been shown.</summary>
    public void UpdateMessage()
    {
        if (isActive) return; // the close of the message on screen calls again
        if (index < messages.Count)
        {
            CurrentMessage = messages[index];
            ShowText(CurrentMessage);
            callbackMethod = callbackMethods[index];
            HasCancel = types[index] != DialogType.OK_ONLY;
            ShowButtons(HasCancel);
            float delay = delayTimes[index];
            index++;
            waitCounter = TapGuard;
            FadeIn(delay);
        }
        else
        {
            index = 0;
            messages.Clear();
            callbackMethods.Clear();
            types.Clear();
            delayTimes.Clear();
        }
    }

    protected override void Update()
    {
        if (waitCounter > 0f) waitCounter -= Time.DeltaTime;
    }

    void Answer(bool result, string sound)
    {
        if (waitCounter > 0f || !isActive) return;
        AudioManager.Instance?.PlaySound(sound);
        var callback = callbackMethod;
        callbackMethod = null;
        try { if (callback.Lives()) callback(result); }
        catch (Exception e) { Log.Error($"MyDialog: the answer to \"{CurrentMessage}\" failed: {e}"); }
        FadeOut();
    }
}
