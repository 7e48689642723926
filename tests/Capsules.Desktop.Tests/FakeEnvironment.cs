using Capsules.Desktop.Platform;

namespace Capsules.Desktop.Tests;

/// <summary>Environment variables for one test, given as name/value pairs; a null value means unset.</summary>
static class FakeEnvironment
{
    public const string RoamingAppData = "C:\\Users\\ann\\AppData\\Roaming";
    public const string LocalAppData = "C:\\Users\\ann\\AppData\\Local";
    public const string PicturesKnownFolder = "D:\\Photos";

    public static Func<string, string?> Of(params string?[] pairs)
    {
        var values = new Dictionary<string, string?>();
        for (int i = 0; i + 1 < pairs.Length; i += 2) values[pairs[i]!] = pairs[i + 1];
        return name => values.GetValueOrDefault(name);
    }

    /// <summary>A system with these variables and the known folders of a Windows profile.</summary>
    public static SystemEnvironment System(DesktopSystem system, Func<string, string?> variables) =>
        new(system, variables, folder => folder switch
        {
            Environment.SpecialFolder.ApplicationData => RoamingAppData,
            Environment.SpecialFolder.LocalApplicationData => LocalAppData,
            Environment.SpecialFolder.MyPictures => PicturesKnownFolder,
            _ => "",
        });
}
