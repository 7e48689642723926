using System.Numerics;
using Capsules.Engine;
using Capsules.Game.Publisher;

namespace Capsules.Game.Scenes;

/// <summary>The luck button beside the machine's dome: a video for a little more luck.</summary>
internal static class LuckButton
{
    public const string Name = "LuckButton";
    static readonly Vector2 Size = new(96, 96);
    static readonly Vector2 Position = new(250, 330);

    public static AdTestButton Build(RectTransform canvas)
    {
        var button = UiParts.Button(Name, canvas, "Button_Luck", Size, Position);
        var luck = button.GameObject.AddComponent<AdTestButton>();
        luck.button = button;
        button.OnClick.AddListener(luck.OnClick);
        return luck;
    }
}
