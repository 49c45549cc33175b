using Latchkey.Robustness.Tests.BadFiles;

namespace Latchkey.Robustness.Tests.Game;

public sealed partial class GameStartTests
{
    private const int PictureSeed = 23_101;

    /// <summary>
    /// The game started over each page picture of each shipped atlas, damaged every way a picture goes bad:
    /// it reaches home (and the level whose room the atlas paints), nothing escapes, the first error names
    /// the picture or what lost its sprites, and a picture that cannot be valid is complained about.
    /// </summary>
    [Theory]
    [MemberData(nameof(AtlasPicture.Indexes), MemberType = typeof(AtlasPicture))]
    public void The_game_starts_over_a_damaged_atlas_picture_and_names_it(int pictureIndex)
    {
        AtlasPicture picture = AtlasPicture.All[pictureIndex];
        // Which level opens (and whether anything reads the atlas) goes by its sidecar, as for a damaged sidecar.
        var asSidecar = new BadFileTarget(picture.Sidecar, Saved: false);
        picture.TryEachDamage(Data.Root, PictureSeed + pictureIndex, damage =>
        {
            // Without its first page there is no atlas under the path at all, and the scenes name its
            // sprites: a missing asset is a content error the scene loader refuses outright, not a damaged file.
            if (damage.Bytes is null && picture.FirstPage)
            {
                return;
            }

            SaveStaging.Empty(Saves.Path);
            string context = $"{picture}, {damage}";
            var (faults, errors) = Start(context, asSidecar);

            Assert.True(faults.Count == 0, $"{context}: {string.Join("\n", faults)}");
            string[] names = [.. picture.NamesFor(damage), picture.Atlas + ":"];
            if (errors.Count > 0)
            {
                Assert.True(names.Any(n => errors[0].Contains(n, StringComparison.Ordinal)), $"{context}: the first error does not name the picture: {errors[0]}");
            }
            if (damage.MustBeRejected && IsRead(asSidecar))
            {
                Assert.True(errors.Count > 0, $"{context}: started without a word");
            }
        });
    }
}
