using Capsules.Engine;

namespace Capsules.Game.Machine;

/// <summary>
/// The machine screen's way to the player: the language texts are chosen in, the message box and
/// the sounds. Kept in one place so the machine code does not care which kit draws them.
/// </summary>
internal static class Presentation
{
    internal sealed record Message(string Text, bool OkCancel, Action<bool>? Answer);

    internal sealed class Outbox
    {
        public readonly Queue<Message> Messages = new();
        public readonly List<string> Sounds = new();
    }

    static Outbox For(Host host) => host.Statics.GetOrCreate(static () => new Outbox());

    public static bool IsJapanese => Host.Current?.Platform.SystemLanguage == SystemLanguage.Japanese;

    public static bool IsDialogOpen => Host.Current is { } h && For(h).Messages.Count > 0;

    public static void ShowMessage(string text, Action<bool>? answer = null, bool okCancel = false)
    {
        var host = Host.Current!;
        For(host).Messages.Enqueue(new Message(text, okCancel, answer));
        host.Log.Info("Message: " + text);
    }

    public static void PlaySound(string key)
    {
        if (Host.Current is { } h) For(h).Sounds.Add(key);
    }

    internal static Outbox Of(Host host) => For(host);
}
