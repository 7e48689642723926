namespace Capsules.Desktop.Tests;

/// <summary>Environment variables for one test, given as name/value pairs; a null value means unset.</summary>
static class FakeEnvironment
{
    public static Func<string, string?> Of(params string?[] pairs)
    {
        var values = new Dictionary<string, string?>();
        for (int i = 0; i + 1 < pairs.Length; i += 2) values[pairs[i]!] = pairs[i + 1];
        return name => values.GetValueOrDefault(name);
    }
}
