/*
 * Covers the TMUtility helpers that need no engine: clock text, integer helpers, time stamps,
 * plane geometry, random picks, network link types and file checks. Most tests are tables of
 * inputs and results worked out by hand. The stamp, random and file tests depend on the clock,
 * chance or the disk, so they use bounds, repeated draws or a temporary file instead. No state is
 * shared between tests.
 */
using System.Net.NetworkInformation;
using System.Numerics;
using Tamrel;

namespace Latchkey.Game.Tests.Framework.Utility;

public class TMUtilityTests
{
    /// <summary>
    /// Serves both as a distance between points and, in the rotation test, as the shortfall allowed
    /// from a quaternion dot product of 1.
    /// </summary>
    private const float Tolerance = 1e-4f;

    private static void AssertClose(Vector2 expected, Vector2 actual)
    {
        Assert.True(Vector2.Distance(expected, actual) < Tolerance, $"expected {expected}, got {actual}");
    }

    /// <summary>
    /// 3725 seconds is 1 h 2 min 5 s: without hours the 1 is dropped, not turned into 62 minutes.
    /// 90000 seconds is 25 h, and the hours wrap at 24 to 01.
    /// </summary>
    [Theory]
    [InlineData(59, false, "00:59")]
    [InlineData(3725, false, "02:05")]
    [InlineData(3725, true, "01:02:05")]
    [InlineData(90000, true, "01:00:00")]
    [InlineData(86399, true, "23:59:59")]
    [InlineData(0, true, "00:00:00")]
    [InlineData(600, false, "10:00")]
    public void TimeToString_drops_or_wraps_the_hours(int time, bool isHour, string expected)
    {
        Assert.Equal(expected, TMUtility.TimeToString(time, isHour));
    }

    /// <summary>
    /// -5 is here because the C# remainder of -5 by 2 is -1, so an odd test that looks only for 1
    /// would miss it.
    /// </summary>
    [Theory]
    [InlineData(-5, 5, true)]
    [InlineData(0, 0, false)]
    [InlineData(4, 4, false)]
    [InlineData(-2, 2, false)]
    [InlineData(7, 7, true)]
    public void Abs_and_IsOdd(int num, int abs, bool odd)
    {
        Assert.Equal(abs, TMUtility.Abs(num));
        Assert.Equal(odd, TMUtility.IsOdd(num));
    }

    [Theory]
    [InlineData(0.5, 0)]
    [InlineData(1.5, 2)]
    [InlineData(2.5, 2)]
    [InlineData(2.4, 2)]
    [InlineData(2.6, 3)]
    public void The_stamp_rounds_half_seconds_to_even(double seconds, int expected)
    {
        // Whole ticks keep the halves exact: 0.5 s is 5,000,000 ticks. 1.5 and 2.5 both give 2,
        // the even neighbour.
        var local = new DateTime(1970, 1, 1).AddTicks((long)(seconds * TimeSpan.TicksPerSecond));
        Assert.Equal(expected, TMUtility.SecondsSinceOrigin(local));
    }

    [Fact]
    public void The_stamp_counts_on_the_local_clock()
    {
        // A second of slack on each side covers both the rounding of the stamp and the time that
        // passes between the calls.
        int before = TMUtility.SecondsSinceOrigin(DateTime.Now.AddSeconds(-1));
        int stamp = TMUtility.GetTimeStamp();
        int after = TMUtility.SecondsSinceOrigin(DateTime.Now.AddSeconds(1));

        Assert.InRange(stamp, before, after);
        int localOffset = (int)TimeZoneInfo.Local.GetUtcOffset(DateTime.Now).TotalSeconds;
        // The stamp counts from 1970 on the local clock, so it is ahead of Unix time by the zone's
        // offset, 7200 at UTC+2. Taking the offset away must give Unix time to within two seconds.
        Assert.InRange(stamp - localOffset, DateTimeOffset.UtcNow.ToUnixTimeSeconds() - 2, DateTimeOffset.UtcNow.ToUnixTimeSeconds() + 2);
    }

    /// <summary>
    /// Both arms are measured from the first point: in the second row they are (1, 0) and (-1, 0),
    /// hence 180. In the last two rows a point equals the centre, so one arm has no length and the
    /// answer is 0 rather than NaN.
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, float> Angles => new()
    {
        { Vector2.Zero, new(1, 0), new(0, 1), 90f },
        { new(1, 1), new(2, 1), new(0, 1), 180f },
        { new(1, 1), new(3, 3), new(5, 5), 0f },
        { Vector2.Zero, new(1, 0), new(-1, 1), 135f },
        { new(2, 2), new(2, 2), new(5, 5), 0f },
        { new(2, 2), new(4, 9), new(2, 2), 0f },
    };

    [Theory]
    [MemberData(nameof(Angles))]
    public void Angle_is_unsigned_and_zero_for_a_zero_vector(Vector2 cen, Vector2 first, Vector2 second, float expected)
    {
        Assert.Equal(expected, TMUtility.Angle(cen, first, second), 3);
    }

    /// <summary>
    /// Each row is a point on the line, its slope, the outside point and the foot. With slope 1
    /// through the origin, (2, 0) lands on (1, 1), since the drop (-1, 1) is at right angles to (1,
    /// 1). A point already on the line is its own foot.
    /// </summary>
    public static TheoryData<Vector2, float, Vector2, Vector2> Projections => new()
    {
        { new(0, 2), 0f, new(5, 7), new(5, 2) },
        { new(-3, 2), 0f, new(1, -4), new(1, 2) },
        { new(0, 0), 1f, new(2, 0), new(1, 1) },
        { new(1, 3), -2f, new(1, 3), new(1, 3) },
    };

    [Theory]
    [MemberData(nameof(Projections))]
    public void GetProjectivePoint_drops_a_perpendicular_onto_the_line(Vector2 pLine, float k, Vector2 pOut, Vector2 expected)
    {
        // Starts far from each expected foot, so a call that left the ref argument untouched would
        // fail.
        Vector2 foot = new(99, 99);
        TMUtility.GetProjectivePoint(pLine, k, pOut, ref foot);
        AssertClose(expected, foot);
    }

    /// <summary>
    /// Degrees count counter-clockwise from straight up, so a target to the right is negative and
    /// one to the left positive.
    /// </summary>
    public static TheoryData<Vector2, Vector2, float> Targets => new()
    {
        { new(0, 0), new(0, 5), 0f },
        { new(0, 0), new(3, 3), -45f },
        { new(0, 0), new(-3, 3), 45f },
        { new(1, 1), new(4, 1), -90f },
        { new(1, 1), new(-2, 1), 90f },
    };

    [Theory]
    [MemberData(nameof(Targets))]
    public void GetTargetAngle_turns_the_up_side_towards_the_target(Vector2 cur, Vector2 target, float degrees)
    {
        Quaternion rotation = TMUtility.GetTargetAngle(cur, target);

        Vector3 up = Vector3.Transform(Vector3.UnitY, rotation);
        AssertClose(Vector2.Normalize(target - cur), new Vector2(up.X, up.Y));
        // A quaternion and its negative turn things the same way, but their dot product is -1.
        // With no absolute value taken, this also fixes the sign of the result.
        Assert.True(Quaternion.Dot(Quaternion.CreateFromAxisAngle(Vector3.UnitZ, degrees * MathF.PI / 180f), rotation) > 1 - Tolerance);
    }

    [Fact]
    public void Rotations_turn_counter_clockwise()
    {
        Vector2 v = new(1, 0);
        TMUtility.RotateSelf(MathF.PI / 2, ref v);
        AssertClose(new Vector2(0, 1), v);

        // The order is angle, point, centre. The arm from (1, 1) to (2, 1) is (1, 0); a quarter
        // turn makes it (0, 1), giving (1, 2), and a half turn makes it (-1, 0), giving (0, 1).
        AssertClose(new Vector2(1, 2), TMUtility.RotatePos(MathF.PI / 2, new Vector2(2, 1), new Vector2(1, 1)));
        AssertClose(new Vector2(0, 1), TMUtility.RotatePos(MathF.PI, new Vector2(2, 1), new Vector2(1, 1)));
    }

    [Fact]
    public void Random_picks_on_an_empty_list_give_none_and_change_nothing()
    {
        var empty = new List<string>();
        Assert.Null(TMUtility.GetRandomItemFromList(empty));
        Assert.Null(TMUtility.GetRandomItemFromListDelete(empty));
        Assert.Empty(empty);
        // None means the default of the element type, so for integers an empty list looks the same
        // as a picked 0.
        Assert.Equal(0, TMUtility.GetRandomItemFromList(new List<int>()));
    }

    [Fact]
    public void Random_picks_on_one_element_return_it_and_the_delete_form_empties_the_list()
    {
        var one = new List<string> { "key" };
        Assert.Equal("key", TMUtility.GetRandomItemFromList(one));
        Assert.Single(one);
        Assert.Equal("key", TMUtility.GetRandomItemFromListDelete(one));
        Assert.Empty(one);
    }

    [Fact]
    public void Drawing_with_delete_takes_every_element_exactly_once()
    {
        var items = Enumerable.Range(0, 20).ToList();
        var drawn = new List<int>();
        while (items.Count > 0)
        {
            drawn.Add(TMUtility.GetRandomItemFromListDelete(items));
        }

        // The loop ends only if each draw shortens the list, and the sorted draws match 0 to 19
        // only if nothing was lost or repeated.
        Assert.Equal(Enumerable.Range(0, 20), drawn.Order());
    }

    [Fact]
    public void Random_picks_reach_every_element()
    {
        var items = new List<int> { 1, 2, 3 };
        var seen = new HashSet<int>();
        // Stops once all three have been seen. With even draws the chance of missing one in 300
        // tries is about 3 × (2/3)^300, too small to matter.
        for (int i = 0; i < 300 && seen.Count < 3; i++)
        {
            seen.Add(TMUtility.GetRandomItemFromList(items));
        }

        Assert.Equal(3, seen.Count);
    }

    /// <summary>
    /// Both conditions must hold: a fitting type that is down or dormant fails, and so does a link
    /// that is up but of another type.
    /// </summary>
    [Theory]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ethernet, true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.GigabitEthernet, true)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Wireless80211, true)]
    [InlineData(OperationalStatus.Down, NetworkInterfaceType.Ethernet, false)]
    [InlineData(OperationalStatus.Dormant, NetworkInterfaceType.Wireless80211, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Loopback, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Tunnel, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Ppp, false)]
    [InlineData(OperationalStatus.Up, NetworkInterfaceType.Wwanpp, false)]
    public void Only_an_up_ethernet_or_wifi_link_counts_as_local_area(OperationalStatus status, NetworkInterfaceType type, bool expected)
    {
        Assert.Equal(expected, TMUtility.IsLocalAreaLink(status, type));
    }

    [Fact]
    public void isFileExists_sees_files_only()
    {
        string path = Path.GetTempFileName();
        try
        {
            Assert.True(TMUtility.isFileExists(path));
            // The temp path exists but is a folder, so existing is not enough.
            Assert.False(TMUtility.isFileExists(Path.GetTempPath()));
        }
        finally
        {
            File.Delete(path);
        }

        Assert.False(TMUtility.isFileExists(path));
    }
}
