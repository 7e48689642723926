namespace Capsules.Engine;

/// <summary>How every host opens the game's settings: the SQLite file in the data folder, or, when no file can be
/// made there at all, settings in memory whose problem is logged as an error once the host's log is attached.</summary>
public static class SettingsFile
{
    public static ISettingsStore Open(string dataDirectory)
    {
        var path = Path.Combine(dataDirectory, SqliteSettings.FileName);
        try
        {
            return new SqliteSettings(path);
        }
        catch (SettingsUnavailableException e)
        {
            return new InMemorySettings(e.Message);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or SqliteResultException)
        {
            return new InMemorySettings($"Settings could not be opened in {dataDirectory} ({e.Message}); progress will not be kept this time.");
        }
    }
}
