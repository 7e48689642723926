namespace Capsules.Engine.Tests.Platform;

public sealed class ContentLocatorTests : IDisposable
{
    readonly string root = Directory.CreateTempSubdirectory("capsules-content-").FullName;

    public void Dispose() => Directory.Delete(root, recursive: true);

    [Theory]
    // An unpacked Linux or Windows package: the data beside the program.
    [InlineData("app", "app/data")]
    // A macOS bundle: the program in Contents/MacOS, the data in Contents/Resources.
    [InlineData("Capsules.app/Contents/MacOS", "Capsules.app/Contents/Resources/data")]
    public void Find_the_shipped_data_where_each_package_puts_it(string program, string data)
    {
        Directory.CreateDirectory(Path.Combine(root, data, "machines"));
        Directory.CreateDirectory(Path.Combine(root, program));
        Assert.Equal(Path.Combine(root, data), ContentLocator.FindFrom(Path.Combine(root, program)));
    }
}
