namespace Capsules.Desktop.CommandLine;

/// <summary>
/// One option of the command line: its name, the word its value stands for (null for a switch), its help line
/// (null keeps it out of the help) and what it sets. A value it cannot take throws <see cref="BadValueException"/>.
/// </summary>
public sealed record CommandLineOption(string Name, string? Value, string? Help, Action<DesktopOptions, string> Set, string? Alias = null)
{
    public bool Matches(string word) => word == Name || word == Alias;

    /// <summary>How the option reads in the help: its name and the word its value stands for.</summary>
    public string Usage => Value == null ? Name : $"{Name} {Value}";
}

/// <summary>A value the option cannot take; the text says what it needs ("takes a whole number").</summary>
public sealed class BadValueException(string need) : Exception(need);
