/*
 * Checks that a file is replaced as a whole or not at all, that abandoned temporary files are
 * cleaned up, and that bad files are kept aside. A write goes to a temporary file beside the
 * target, then BeforeReplace runs, then a rename puts it in place. Each test works on real files
 * in its own TempFolder and inspects the folder's listing as well as the content, because
 * leftovers count as failures too.
 */
using System.Text.RegularExpressions;
using Latchkey.Engine.Storage;

namespace Latchkey.Engine.Tests.Storage;

public sealed class AtomicFileTests
{
    /// <summary>
    /// 0x5B and 0x5D are the brackets and E6 97 A5 is the UTF-8 form of the character between them.
    /// The second row only adds the byte order mark EF BB BF in front.
    /// </summary>
    [Theory]
    [InlineData(false, new byte[] { 0x5B, 0xE6, 0x97, 0xA5, 0x5D })]
    [InlineData(true, new byte[] { 0xEF, 0xBB, 0xBF, 0x5B, 0xE6, 0x97, 0xA5, 0x5D })]
    public void WriteAllText_replaces_the_file_with_utf8_and_an_optional_byte_order_mark(bool withBom, byte[] expected)
    {
        using var folder = new TempFolder();
        string path = folder.Write("Level.json", "a much longer old content that must not survive in part");

        AtomicFile.WriteAllText(path, "[日]", withBom);

        Assert.Equal(expected, File.ReadAllBytes(path));
        Assert.Single(Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void A_write_interrupted_before_the_rename_leaves_the_old_file_whole_and_no_temporary_file()
    {
        using var folder = new TempFolder();
        string path = folder.Write("Card.json", "old progress");
        string target = Path.GetFullPath(path);
        // The hook is static and other test classes may be writing at the same time, so it throws
        // only for this test's full path.
        AtomicFile.BeforeReplace = p =>
        {
            if (p == target)
            {
                throw new IOException("power cut");
            }
        };
        try
        {
            Assert.Throws<IOException>(() => AtomicFile.WriteAllText(path, "new progress that never lands", withBom: true));
        }
        finally
        {
            // Left in place, the hook would stay active for later writes in the process.
            AtomicFile.BeforeReplace = null;
        }

        Assert.Equal("old progress", File.ReadAllText(path));
        Assert.Equal(new[] { target }, Directory.GetFiles(folder.Path));
    }

    [Fact]
    public void The_next_landed_write_removes_temporaries_of_that_file_whose_writer_is_gone_and_no_other()
    {
        using var folder = new TempFolder();
        string path = folder.Write("Level.json", "old");
        // Above any pid the kernel hands out (pid_max is at most 2^22).
        const int gone = 4_999_999;
        int alive = Environment.ProcessId;
        // Supplies the id of a second live process, so its temporary must be spared. It needs a
        // sleep command on the machine and must outlive the write below.
        using var other = System.Diagnostics.Process.Start("sleep", "30");
        // A temporary is named after its target, the writer's process id and a 32-digit hex write
        // id. The first entry goes because no such process runs. The second has no process id, so
        // only its age can condemn it.
        string[] stale =
        {
            $".Level.json.{gone}-0123456789abcdef0123456789abcdef.tmp",
            ".Level.json.fedcba9876543210fedcba9876543210.tmp", // an earlier build's, long abandoned
        };
        string[] kept =
        {
            $".Level.json.{other.Id}-0123456789abcdef0123456789abcdef.tmp", // another process's write in flight
            $".Level.json.{alive}-fedcba9876543210fedcba9876543210.tmp",
            ".Level.json.00000000000000000000000000000000.tmp", // an earlier build's, just written
            $".Card.json.{gone}-0123456789abcdef0123456789abcdef.tmp", // another file's
            ".Level.json.bak.tmp",                              // not ours: no write id
            $".Level.json.x.{gone}-0123456789abcdef0123456789abcdef.tmp",
            "Level.json.corrupt-20261223094500",
        };
        try
        {
            foreach (string name in stale.Concat(kept))
            {
                folder.Write(name, "partial");
            }
            // Backdates the file by an hour; the entry of the same form in the kept list stays
            // fresh and must survive.
            File.SetLastWriteTimeUtc(folder.File(stale[1]), DateTime.UtcNow.AddHours(-1));

            AtomicFile.WriteAllText(path, "new");

            Assert.Equal("new", File.ReadAllText(path));
            var left = Directory.GetFiles(folder.Path).Select(Path.GetFileName).Order(StringComparer.Ordinal);
            // Both sides are sorted the same way because a directory listing has no guaranteed
            // order.
            Assert.Equal(kept.Append("Level.json").Order(StringComparer.Ordinal), left);
        }
        finally
        {
            other.Kill();
        }
    }

    [Fact]
    public void WriteAllBytes_creates_missing_folders()
    {
        using var folder = new TempFolder();
        // File only combines the path, so neither a nor b exists yet.
        string path = folder.File("a/b/prefs.json");

        AtomicFile.WriteAllBytes(path, new byte[] { 1, 2, 3 });

        Assert.Equal(new byte[] { 1, 2, 3 }, File.ReadAllBytes(path));
    }

    [Fact]
    public void KeepAside_renames_with_a_timestamp_and_never_overwrites_an_earlier_copy()
    {
        using var folder = new TempFolder();
        string path = folder.Write("Level.json", "first bad");
        string first = AtomicFile.KeepAside(path);
        folder.Write("Level.json", "second bad");
        // The stamp has 14 digits, down to the second, and both calls usually fall within the same
        // one. The second name must then differ in some other way, so only its prefix is checked.
        string second = AtomicFile.KeepAside(path);

        Assert.Matches(new Regex(@"Level\.json\.corrupt-\d{14}$"), first);
        Assert.StartsWith(Path.GetFullPath(path) + ".corrupt-", second);
        Assert.NotEqual(first, second);
        Assert.False(File.Exists(path));
        Assert.Equal("first bad", File.ReadAllText(first));
        Assert.Equal("second bad", File.ReadAllText(second));
    }
}
