using Capsules.Engine;

namespace Capsules.Game.Effects;

/// <summary>
/// Changes a label's text with a pop: the font grows by 2 in 0.5 s, the newest text shows, the font settles back
/// in 0.3 s and the newest text shows again. Texts set during a pop only change what it ends on.
/// </summary>
public sealed class AnimationSetText : Component
{
    public float defaultSize;
    public float size;
    public string text = "";
    public bool isActive;
    Label? label;
    Action? showText, endPop;

    /// <summary>The text the label shows now.</summary>
    public string ShownText => label.Alive()?.Text ?? "";

    public void SetText(string newText)
    {
        if (!label.Lives())
        {
            label = GetComponent<Label>();
            if (!label.Lives())
            {
                Log.Warning($"{GameObject.Path}: AnimationSetText needs a label.");
                return;
            }
            defaultSize = size = label.FontSize;
            showText = ShowNewest;
            endPop = EndPop;
        }
        if (!isActive)
        {
            isActive = true;
            var tweens = Host.Tweens;
            tweens.Sequence(this)
                .Then(tweens.Value(this, defaultSize, defaultSize + 2f, 0.5f, static (a, v) => a.SetSize(v)).WithEase(Ease.InBack))
                .Then(showText!)
                .Then(tweens.Value(this, defaultSize + 2f, defaultSize, 0.3f, static (a, v) => a.SetSize(v)).WithEase(Ease.Linear))
                .Then(endPop!);
        }
        text = newText;
    }

    void SetSize(float value)
    {
        size = value;
        if (label.Lives()) label.FontSize = (int)MathF.Round(value);
    }

    void ShowNewest()
    {
        if (label.Lives()) label.Text = text;
    }

    void EndPop()
    {
        ShowNewest();
        isActive = false;
    }
}
