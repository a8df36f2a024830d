/*
 * Walks up from the running tests' base directory to the nearest folder holding Tidecast.sln, and
 * throws when it reaches the drive root without one, so the tests must run from inside the tree.
 */
namespace Tidecast.Tests.Shared;

/// <summary>Paths inside the source tree, found from the test's output folder.</summary>
public static class Repository
{
    public static string Root
    {
        get
        {
            var dir = new DirectoryInfo(AppContext.BaseDirectory);
            while (dir != null && !File.Exists(Path.Combine(dir.FullName, "Tidecast.sln"))) dir = dir.Parent;
            return dir?.FullName ?? throw new InvalidOperationException("the source tree was not found above " + AppContext.BaseDirectory);
        }
    }

    public static string Tables => Path.Combine(Root, "src", "Game", "content", "tables");
}
