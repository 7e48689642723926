namespace Capsules.ChildProcess;

/// <summary>One job the tests start in a separate process (to kill it, or to read what it left).</summary>
public interface IChildMode
{
    /// <summary>The first command-line word that selects this mode.</summary>
    string Name { get; }
    int Run(string[] args);
}
