using System.Collections;
using Capsules.Engine;

namespace Capsules.Game.Ui;

/// <summary>
/// Changes a label's text with a pop: the font grows by 2 in 0.5 s, the newest text shows, the font settles back
/// in 0.3 s and the newest text shows again. Texts set during a pop only change what it ends on.
/// </summary>
public sealed class AnimationSetText : Component
{
    static readonly WaitForSeconds Grow = new(0.5f), Settle = new(0.3f);

    public float defaultSize = 24f;
    public float size;
    public string text = "";
    public bool isActive;

    /// <summary>The text the label shows now.</summary>
    public string ShownText { get; private set; } = "";

    public void SetText(string newText)
    {
        text = newText;
        if (isActive) return;
        isActive = true;
        size = defaultSize;
        StartRoutine(Pop());
    }

    IEnumerator Pop()
    {
        size = defaultSize + 2f;
        yield return Grow;
        ShownText = text;
        size = defaultSize;
        yield return Settle;
        ShownText = text;
        isActive = false;
    }
}
