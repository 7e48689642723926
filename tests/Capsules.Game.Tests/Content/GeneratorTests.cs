/*
 * Runs the built ArtGen and SoundGen programs into temporary folders and compares what they write
 * with the files under data. Tool finds the program, Run executes it from the repository root and
 * AssertSameFiles compares paths and bytes. Nothing here builds the generators, so they must be
 * built first.
 */
using System.Diagnostics;

namespace Capsules.Game.Tests.Content;

/// <summary>Running the generators again reproduces the committed pictures and sounds byte for byte.</summary>
public class GeneratorTests
{
    private static string Tool(string name)
    {
        // Several build configurations may lie under bin, so the most recently written dll is
        // taken.
        var dll = Directory.GetFiles(Path.Combine(RepoData.Root, "tools", name, "bin"), name + ".dll", SearchOption.AllDirectories)
            .OrderByDescending(File.GetLastWriteTimeUtc).FirstOrDefault();
        Assert.True(dll != null, $"{name} is not built");
        return dll!;
    }

    private static void Run(string dll, string outDir)
    {
        var psi = new ProcessStartInfo("dotnet") { WorkingDirectory = RepoData.Root, RedirectStandardOutput = true, RedirectStandardError = true };
        psi.ArgumentList.Add(dll); psi.ArgumentList.Add("--out"); psi.ArgumentList.Add(outDir);
        using var p = Process.Start(psi)!;
        // A redirected pipe that nobody reads can fill up and block the child, so the output is
        // drained before the wait although its text is not used.
        p.StandardOutput.ReadToEnd();
        string err = p.StandardError.ReadToEnd();
        p.WaitForExit();
        Assert.True(p.ExitCode == 0, err);
    }

    private static void AssertSameFiles(string expectedDir, string actualDir, string pattern)
    {
        var expected = Directory.GetFiles(expectedDir, pattern, SearchOption.AllDirectories).Select(f => Path.GetRelativePath(expectedDir, f)).ToHashSet();
        var actual = Directory.GetFiles(actualDir, pattern, SearchOption.AllDirectories).Select(f => Path.GetRelativePath(actualDir, f)).ToList();
        // Without this a generator that wrote nothing would pass, as the loop below would have
        // nothing to compare.
        Assert.NotEmpty(actual);
        // The comparison runs from generated to committed files, so a committed file that the
        // generator does not write is not reported.
        foreach (var rel in actual)
        {
            Assert.Contains(rel, expected);
            Assert.True(File.ReadAllBytes(Path.Combine(expectedDir, rel)).AsSpan().SequenceEqual(File.ReadAllBytes(Path.Combine(actualDir, rel))),
                $"{rel} differs from the committed file: run tools/make-content.sh");
        }
    }

    [Fact]
    public void Art_generator_reproduces_the_committed_atlases()
    {
        var dir = Directory.CreateTempSubdirectory("capsules-art-");
        try
        {
            Run(Tool("ArtGen"), dir.FullName);
            AssertSameFiles(RepoData.Data("art"), dir.FullName, "*.*");
        }
        finally { dir.Delete(true); }
    }

    [Fact]
    public void Sound_generator_reproduces_the_committed_sounds()
    {
        var dir = Directory.CreateTempSubdirectory("capsules-sound-");
        try
        {
            Run(Tool("SoundGen"), dir.FullName);
            AssertSameFiles(RepoData.Data(), dir.FullName, "*.wav");
        }
        finally { dir.Delete(true); }
    }
}
