/*
 * Checks which methods SendMessage reaches by name on an object's behaviours, what argument they
 * get and what count comes back. The receivers write calls into their own Got list, which the
 * tests compare with the returned count. No frame is stepped, so delivery has to happen inside the
 * call.
 */
namespace Latchkey.Engine.Tests.Core;

public sealed class SendMessageTests : HostedTest
{
    private class Receiver : Behaviour
    {
        public readonly List<string> Got = new();
        private void Plain() => Got.Add("Plain()");
        private void WithText(string text) => Got.Add($"WithText({text ?? "null"})");
        protected void Both() => Got.Add("Both()");
        protected void Both(string text) => Got.Add($"Both({text})");
        public void Fails() => throw new InvalidOperationException("inside");
    }

    /// <summary>
    /// Declares nothing itself, so a hit on Plain or WithText proves that private methods of a base
    /// class are found, which plain reflection on the derived type leaves out.
    /// </summary>
    private sealed class DerivedReceiver : Receiver
    {
    }

    private sealed class Bystander : Behaviour
    {
    }

    /// <summary>
    /// A surplus argument is dropped for Plain, a missing one reaches WithText as null, and Both
    /// picks its overload by whether an argument was sent.
    /// </summary>
    public static TheoryData<string, string?, bool, string> Cases => new()
    {
        { "Plain", null, false, "Plain()" },
        { "Plain", "ignored", true, "Plain()" },
        { "WithText", "hello", true, "WithText(hello)" },
        { "WithText", null, false, "WithText(null)" },
        { "Both", "x", true, "Both(x)" },
        { "Both", null, false, "Both()" },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void Message_reaches_private_methods_with_zero_or_one_string_argument(string method, string? arg, bool withArg, string expected)
    {
        var obj = new SceneObject("o");
        obj.AddComponent<Bystander>();
        var r = obj.AddComponent<DerivedReceiver>();
        int received = withArg ? obj.SendMessage(method, arg) : obj.SendMessage(method);
        Assert.Equal(1, received);
        Assert.Equal([expected], r.Got);
    }

    [Fact]
    public void Every_component_receives_and_no_receiver_is_no_error()
    {
        var obj = new SceneObject("o");
        var a = obj.AddComponent<Receiver>();
        var b = obj.AddComponent<Receiver>();
        Assert.Equal(2, obj.SendMessage("Plain"));
        Assert.Equal(["Plain()"], a.Got);
        Assert.Equal(["Plain()"], b.Got);
        Assert.Equal(0, obj.SendMessage("NoSuchMethod", "x"));
    }

    [Fact]
    public void Inactive_object_receives_nothing_and_receiver_exceptions_surface_unwrapped()
    {
        var obj = new SceneObject("o");
        var r = obj.AddComponent<Receiver>();
        // Throws accepts only this exact type, so an exception wrapped by reflection would fail
        // here.
        var error = Assert.Throws<InvalidOperationException>(() => obj.SendMessage("Fails"));
        Assert.Equal("inside", error.Message);
        obj.SetActive(false);
        Assert.Equal(0, obj.SendMessage("Plain"));
        Assert.Empty(r.Got);
    }
}
