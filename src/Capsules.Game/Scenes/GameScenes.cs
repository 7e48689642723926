using Capsules.Engine;
using Capsules.Framework.Core;
using Capsules.Game.Keys;
using Capsules.Game.Localization;
using Capsules.Game.SaveData;

namespace Capsules.Game.Scenes;

/// <summary>The game's scenes and the objects that live through every scene load.</summary>
public static class GameScenes
{
    /// <summary>The scene the program opens on.</summary>
    public const string First = FirstScene.Name;

    /// <summary>Registers the scenes with the host and creates the persistent objects; call before the first load.</summary>
    public static void Register(Host host)
    {
        host.MakeCurrent();
        host.Scenes.Register(FirstScene.Name, FirstScene.Build);
        host.Scenes.Register(PlayScene.Name, PlayScene.Build);
        host.Scenes.Register(FieldScene.Name, FieldScene.Build);
        if (host.Scenes.FindObjectOfType<SaveDataManager>() == null)
            new GameObject("SaveDataManager").AddComponent<SaveDataManager>();
        GameKeys.Create(host);
        // The stand-in ads are lettered in the player's language too.
        FrameworkServices.For(host).LetteringSuffix = () => TextLanguages.Suffix(LocalizeManager.Text(host));
    }
}
