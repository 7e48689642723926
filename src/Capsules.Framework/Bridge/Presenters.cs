using Capsules.Engine;

namespace Capsules.Framework.Bridge;

/// <summary>Shows the host's alert box (title and message, one OK button); the game supplies its own.</summary>
public interface IAlertPresenter
{
    void ShowAlert(string title, string message);
}

/// <summary>Offers a text, and a picture file when the path is not empty, to the share sheet.</summary>
public interface ISharePresenter
{
    void Share(string text, string imagePath);
}

/// <summary>Until the game sets its own presenters, alert and share requests are written to the log.</summary>
public sealed class LoggingPresenter : IAlertPresenter, ISharePresenter
{
    readonly Log log;

    public LoggingPresenter(Log log) => this.log = log;

    public void ShowAlert(string title, string message) => log.Info($"Alert: {title} / {message}");

    public void Share(string text, string imagePath) => log.Info($"Share: {text} (picture: {imagePath})");
}
