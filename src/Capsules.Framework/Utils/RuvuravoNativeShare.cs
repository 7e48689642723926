using System.Collections;
using Capsules.Engine;
using Capsules.Framework.Core;

namespace Capsules.Framework.Utils;

/// <summary>
/// The framework's share utility: a picture with texts to the host's share dialog. The engine keeps no pixels, so a
/// picture to share is the frame on screen, written as JPEG to the persistent folder + "/datas/screencapture.jpg".
/// </summary>
public sealed class RuvuravoNativeShare : SingletonComponent<RuvuravoNativeShare>
{
    public const string FolderName = "datas";
    public const string FileName = "screencapture.jpg";

    static readonly WaitForEndOfFrame EndOfFrame = new();
    static readonly WaitForSeconds Settle = new(0.2f);

    string Folder => Path.Combine(Host.Platform.DataDirectory, FolderName);

    /// <summary>Shares the frame drawn next with the texts; without a picture, the texts alone.</summary>
    public void ShareTexture(string title, string desc, string url, Texture? texture)
    {
        if (texture == null) ShareScreenShot(title, desc, url);
        else StartRoutine(ShareFrame(title, desc, url));
    }

    /// <summary>Shares the texts without a picture.</summary>
    public void ShareScreenShot(string title, string desc, string url) => StartRoutine(ShareTexts(title, desc, url));

    public void Share(string title, string desc, string url, string imagePath)
    {
        if (FrameworkServices.Current.Platform == PlatformKind.Editor) return;
        try { ZTCoreUtils.SocialShare(title, desc, url, imagePath); }
        catch (Exception e) { Log.Warning($"[RuvuravoNativeShare] the share failed: {e.Message}"); }
    }

    IEnumerator ShareFrame(string title, string desc, string url)
    {
        if (!MakeFolder()) yield break;
        yield return EndOfFrame;
        CaptureResult? answer = null;
        Host.Graphics.FrameCapture.Capture(new CaptureRequest(Path.Combine(Folder, FileName), CaptureFormat.Jpeg, null, r => answer = r));
        yield return new WaitUntil(() => answer != null);
        yield return EndOfFrame;
        yield return Settle;
        if (answer!.Succeeded) Share(title, desc, url, answer.Request.Path);
        else Log.Warning($"[RuvuravoNativeShare] the picture was not saved ({answer.Error}).");
    }

    IEnumerator ShareTexts(string title, string desc, string url)
    {
        if (!MakeFolder()) yield break;
        yield return EndOfFrame;
        Share(title, desc, url, "");
    }

    bool MakeFolder()
    {
        if (Directory.Exists(Folder)) return true;
        Log.Info("create temp screenshot directory");
        try
        {
            Directory.CreateDirectory(Folder);
            return true;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"[RuvuravoNativeShare] {Folder} could not be made: {e.Message}");
            return false;
        }
    }
}
