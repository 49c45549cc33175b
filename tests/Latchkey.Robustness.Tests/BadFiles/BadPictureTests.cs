using Xunit.Abstractions;

namespace Latchkey.Robustness.Tests.BadFiles;

/// <summary>
/// Every page picture of every shipped atlas, damaged every way a picture goes bad and read through the
/// game's loaders: no fault escapes, every complaint names the picture (or, for a page that is gone, the
/// sidecar that lists it), and a picture that cannot be valid is always complained about.
/// </summary>
public sealed class BadPictureTests : DamagedFileSuite, IClassFixture<DataCopy>
{
    private const int Seed = 4_409;

    public BadPictureTests(DataCopy data, ITestOutputHelper output)
        : base(data, output, "bad-pictures-saves")
    {
    }

    [Theory]
    [MemberData(nameof(AtlasPicture.Indexes), MemberType = typeof(AtlasPicture))]
    public void A_damaged_atlas_picture_is_named_and_never_crashes(int pictureIndex)
    {
        AtlasPicture picture = AtlasPicture.All[pictureIndex];
        picture.TryEachDamage(Data.Root, Seed + pictureIndex, damage =>
        {
            SaveStaging.Empty(Saves.Path);

            LoadOutcome outcome = GameLoaders.LoadAll(Data.Root, Saves.Path);

            string context = $"{picture}, {damage}";
            string[] names = picture.NamesFor(damage);
            Assert.True(outcome.Faults.Count == 0, $"{context}: {string.Join("\n", outcome.Faults)}");
            foreach (string report in outcome.Reports)
            {
                Assert.True(names.Any(n => report.Contains(n, StringComparison.Ordinal)), $"{context}: a complaint that does not name {names[0]}: {report}");
            }
            if (damage.MustBeRejected)
            {
                Assert.True(outcome.Reports.Count > 0, $"{context}: accepted without a word");
            }
        });
    }
}
