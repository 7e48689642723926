using Capsules.Framework.Core;

namespace Capsules.Framework.Store;

/// <summary>Saves the framework store when the app quits and when it goes to the background.</summary>
public sealed class XPrefsStoreAppListener : SingletonComponent<XPrefsStoreAppListener>
{
    public bool isPause;
    public bool isFocus;

    public void Init() => XPrefsStore.Init();

    public void NormalSave() => XPrefsStore.Save();

    protected override void Start()
    {
        DontDestroyOnLoad(GameObject);
        XPrefsStore.Init();
    }

    protected override void OnApplicationPause(bool paused) => isPause = paused;

    protected override void OnApplicationFocus(bool hasFocus)
    {
        isFocus = hasFocus;
        if (isPause && !isFocus) NormalSave();
    }

    protected override void OnApplicationQuit() => NormalSave();
}
