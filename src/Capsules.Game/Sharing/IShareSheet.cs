using Capsules.Engine;

namespace Capsules.Game.Sharing;

/// <summary>The system's share sheet: a message, a link text and, when the path is not empty, a PNG picture.</summary>
public interface IShareSheet
{
    void Share(string message, string link, string imagePath);
}

/// <summary>The share sheet of the running host; the desktop's unless one was set.</summary>
public static class ShareSheet
{
    sealed class Slot
    {
        public IShareSheet? Sheet;
    }

    public static IShareSheet Of(Host host) => host.Statics.GetOrCreate(static () => new Slot()).Sheet ??= new ClipboardShareSheet(host);

    public static void Set(Host host, IShareSheet sheet) => host.Statics.GetOrCreate(static () => new Slot()).Sheet = sheet;

    /// <summary>The one text a share hands over: the message, a tab and the link, the link left out when empty.</summary>
    public static string Combined(string message, string link) => link.Length == 0 ? message : message + "\t" + link;
}
