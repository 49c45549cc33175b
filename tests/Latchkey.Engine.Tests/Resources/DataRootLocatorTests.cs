using Latchkey.Engine.Resources;
using Latchkey.Engine.Tests.Storage;

namespace Latchkey.Engine.Tests.Resources;

public sealed class DataRootLocatorTests
{
    [Theory]
    [InlineData(true, true, "bin/data")]
    [InlineData(false, true, "repo/data")]
    [InlineData(false, false, "bin/data")]
    public void Data_beside_the_executable_wins_else_the_repository_data_above_the_current_directory(bool besideExecutable, bool repositoryMarker, string expected)
    {
        using var folder = new TempFolder();
        Directory.CreateDirectory(folder.File("bin"));
        Directory.CreateDirectory(folder.File("repo/data"));
        Directory.CreateDirectory(folder.File("repo/src/Game"));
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

        string found = DataRootLocator.Find(folder.File("bin"), folder.File("repo/src/Game"));

        Assert.Equal(Path.GetFullPath(folder.File(expected)), found);
    }
}
