/*
 * Follows a picture share from RuvuravoNativeShare through the frame capture to the share
 * presenter. The capture is answered by a responder that writes a file, and the share finishes
 * over later frames, so the host must run before anything is checked.
 */
using Capsules.Engine;
using Capsules.Framework.Bridge;
using Capsules.Framework.Core;
using Capsules.Framework.Utils;

namespace Capsules.Framework.Tests.Utils;

public sealed class NativeShareTests : IDisposable
{
    readonly string dataDir = Directory.CreateTempSubdirectory("capsules-share-").FullName;

    public void Dispose() => Directory.Delete(dataDir, true);

    sealed class RecordingPresenter : ISharePresenter
    {
        public readonly List<string> Shared = new();
        public void Share(string text, string imagePath) => Shared.Add($"{text}|{imagePath}");
    }

    [Fact]
    public void A_picture_share_saves_the_frame_as_jpeg_in_its_folder_then_hands_both_to_the_host()
    {
        using var h = new HeadlessHost(platform: new HeadlessPlatform { DataDirectory = dataDir });
        var presenter = new RecordingPresenter();
        FrameworkServices.For(h.Host).SharePresenter = presenter;
        h.Capture!.Responder = r =>
        {
            // The file is written before success is reported, as the share hands its path on
            // afterwards.
            File.WriteAllBytes(r.Path, new byte[] { 0xFF, 0xD8 });
            return new CaptureResult(r, true);
        };
        var jpeg = Path.Combine(dataDir, "datas", "screencapture.jpg");

        RuvuravoNativeShare.Instance.ShareTexture("T", "d", "u", new Texture("frame", null, 4, 4));
        h.RunFor(0.5f);
        var request = Assert.Single(h.Capture.Requests);
        Assert.Equal((jpeg, CaptureFormat.Jpeg), (request.Path, request.Format));
        Assert.Equal(new[] { "【T】\nd u|" + jpeg }, presenter.Shared);
        // The temporary directory starts empty, so the "datas" folder has to be created first.
        Assert.True(h.Log.Contains("create temp screenshot directory"));

        // Without a texture no capture is asked for: the image path stays empty and the request
        // count remains one.
        RuvuravoNativeShare.Instance.ShareTexture("", "d", "u", null);
        h.RunFor(0.1f);
        Assert.Equal("d u|", presenter.Shared[^1]);
        Assert.Single(h.Capture.Requests);
    }
}
