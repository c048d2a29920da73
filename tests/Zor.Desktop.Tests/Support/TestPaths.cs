namespace Zor.Desktop.Tests.Support;

/// <summary>Where the tests find the program and keep their screenshots.</summary>
public static class TestPaths
{
    /// <summary>The folder holding Zor.sln, found by walking up from the test binaries.</summary>
    public static string RepoRoot
    {
        get
        {
            for (var dir = new DirectoryInfo(AppContext.BaseDirectory); dir != null; dir = dir.Parent)
            {
                if (File.Exists(Path.Combine(dir.FullName, "Zor.sln")))
                {
                    return dir.FullName;
                }
            }

            throw new DirectoryNotFoundException($"No Zor.sln above {AppContext.BaseDirectory}");
        }
    }

    /// <summary>Screenshots kept for a reader to look at (test-output/ is not committed).</summary>
    public static string Screenshots
    {
        get
        {
            string path = Path.Combine(RepoRoot, "test-output", "screenshots");
            Directory.CreateDirectory(path);
            return path;
        }
    }

    /// <summary>The desktop program as built next to these tests.</summary>
    public static string DesktopDll => Path.Combine(AppContext.BaseDirectory, "Zor.Desktop.dll");

    public static string NewTempFolder(string prefix)
    {
        string path = Path.Combine(Path.GetTempPath(), prefix, Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(path);
        return path;
    }
}
