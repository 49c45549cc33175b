using Latchkey.Engine.Resources;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Resources;

public sealed class DataRootLocatorTests
{
    [Theory]
    [InlineData(true, true, "bin", "repo/src/Game", "bin/data")]
    [InlineData(false, true, "bin", "repo/src/Game", "repo/data")]
    [InlineData(false, false, "bin", "repo/src/Game", "bin/data")]
    // A build tree run from an unrelated folder still finds its repository's data.
    [InlineData(false, true, "repo/src/Game/bin", "bin", "repo/data")]
    public void Data_beside_the_executable_wins_else_the_repository_data_above_the_executable_or_the_current_directory(
        bool besideExecutable, bool repositoryMarker, string executable, string current, string expected)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("bin"));
        Directory.CreateDirectory(folder.File("repo/data"));
        Directory.CreateDirectory(folder.File("repo/src/Game/bin"));
        // A data folder without the marker on the way up must not be taken for the repository's.
        Directory.CreateDirectory(folder.File("repo/src/data"));
        if (besideExecutable)
        {
            Directory.CreateDirectory(folder.File("bin/data"));
        }

        if (repositoryMarker)
        {
            folder.Write("repo/" + DataRootLocator.RepositoryMarker, "<Solution />");
        }

        string found = DataRootLocator.Find(folder.File(executable), folder.File(current));

        Assert.Equal(Path.GetFullPath(folder.File(expected)), found);
    }
}
