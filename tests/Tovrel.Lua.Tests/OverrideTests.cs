/*
 * Lua scripts bind functions over methods of the sample classes, and C# calls to those methods
 * then show whether the script or the method's own body answered. The ScriptTest constructor gives
 * each test a fresh environment whose globals hold the classes and the `overrides` table. A test
 * binds through Run, calls the method from C#, and compares results whose values differ between
 * the two bodies. An override that fails leaves a report, which the test has to take with
 * ExpectReport before Dispose checks that none is left.
 */
using System.Diagnostics;

namespace Tovrel.Lua.Tests;

public sealed class OverrideTests : ScriptTest
{
    [Fact]
    public void Each_overload_and_accessor_has_its_own_slot()
    {
        var knight = new Knight("a");
        Run("""
            overrides.bind(Knight, "Kind(long)", function(n) return tostring(n) end)
            overrides.bind(Knight, "get_Health", function(self) return #self.Name end)
            """);
        // The literal 1 picks Kind(int), which is not bound, so "int" shows that the slots are
        // separate. long.MaxValue has to reach Lua as an integer, since a double would round it.
        // Health is 1, the length of "a".
        Assert.Equal(("int", "9223372036854775807", 1), (Knight.Kind(1), Knight.Kind(long.MaxValue), knight.Health));

        knight.Health = 4;
        // The setter was not bound, so 4 was stored while the getter still answered from the
        // script. Clearing the getter uncovers it and leaves the binding of Kind(long) in place.
        Run("overrides.clear(Knight, 'get_Health')");
        Assert.Equal(("2", 4), (Knight.Kind(2L), knight.Health));

        // Disposing the environment gives Kind(long) its own body back. ScriptTest.Dispose
        // disposes the same environment again after the test, so a second call has to be harmless.
        Env.Dispose();
        Assert.Equal("long", Knight.Kind(2L));
    }

    [Fact]
    public void A_constructor_is_replaced_after_its_initialisers_and_its_base()
    {
        Run("overrides.bind(Knight, 'new(string)', function(self, name) self.Diary:Add(self.Name .. self.Bag.Count) end)");

        var knight = new Knight("Kay");
        // "body" is missing because the override replaced the constructor's body, while "base" and
        // the count of 0 show that Unit's and Knight's initialisers had already run.
        Assert.Equal(["base", "Kay0"], knight.Diary);
        // Health stays 0 without the body that sets 10. The longer constructor chains to the
        // overridden one and then runs its own body, which sets 3.
        Assert.Equal((0, 3), (knight.Health, new Knight("Kay", 3).Health));
    }

    [Fact]
    public void An_override_calls_the_base_of_the_class_that_it_is_bound_to()
    {
        // Squire declares no Greet, so the base of Knight's is the one in Unit. For Chest it is
        // Shelf's First, which returns items[0].
        Run("""
            local greet, first = overrides.base(Knight, "Greet"), overrides.base(Chest, "First")
            overrides.bind(Knight, "Greet", function(self, whom) return greet(self, whom:upper()) .. "." end)
            overrides.bind(Chest, "First", function(self, items) return first(self, items) + 1 end)
            """);

        // Paladin.Greet is not bound. Its base call enters Knight's slot, where the script turns
        // "you" into "YOU", calls Unit's body and adds the full stop; Paladin then adds " Amen."
        Assert.Equal("Pat greets YOU. Amen.", new Paladin("Pat").Greet("you"));
        Assert.Equal(9, new Chest().First([8]));
    }

    [Fact]
    public void References_spans_and_structs_carry_the_script_s_changes_back()
    {
        // A script hands back the return value first and then the ref and out values in parameter
        // order, as Split does with true, total and text.
        Run("""
            overrides.bind(Awkward, "Split", function(point, total) return true, total * point.X, "script" end)
            overrides.bind(Awkward, "Fill", function(target, source) target[1] = source[0] end)
            overrides.bind(Awkward, "Digits", function() return { 9, 8 } end)
            overrides.bind(Tally, "Add", function(self, amount) self.count = self.count - amount end)
            overrides.bind(Point, "new", function(self, x, y) self.X, self.Y = y, x end)
            overrides.bind(host.class "Samples.Label", "set_Size", function(self, size) self.Text = "size " .. size end)
            """);

        int total = 5;
        // The bound constructor swaps its arguments, so Point(2, 3) has X = 3 and the total
        // becomes 5 * 3 = 15.
        Assert.True(Awkward.Split(new Point(2, 3), ref total, out string text));
        Assert.Equal((15, "script"), (total, text));

        int[] target = [1, 1];
        // Spans are indexed from 0 in the script, so target[1] takes the 9 at source[0] and
        // target[0] keeps its 1.
        Awkward.Fill(target, Awkward.Digits());
        Assert.Equal([1, 9], target);

        var tally = new Tally { count = 10 };
        tally.Add(3);
        Assert.Equal((7, "size 2"), (tally.count, new Label("") { Size = 2 }.Text));
    }

    [Fact]
    public void Generics_iterators_nested_classes_and_long_signatures_have_slots()
    {
        // Called before anything is bound, so the methods' own bodies are checked too: Spin counts
        // 3 down to 0.
        Assert.Equal((0, "a"), (Awkward.Spin(3), new Shelf<string>().First(["a", "b"])));
        Run("""
            overrides.bind(Shelf, "First", function(self, items) return items[1] end)
            overrides.bind(Shelf, "Pair", function(self, item, other) return { item .. "!", other + 1 } end)
            overrides.bind(Awkward, "Count", function(to) return { to, to } end)
            overrides.bind(Awkward, "Spin", function(turns) return turns end)
            overrides.bind(Awkward, "Many", function(...) return select("#", ...) + select(8, ...).X + select(9, ...) end)
            overrides.bind(Awkward.Nested, "Two", function() return 22 end)
            """);

        // One binding on the open Shelf serves both the string and the float instantiation.
        Assert.Equal(("b", 2f), (new Shelf<string>().First(["a", "b"]), new Shelf<float>().First([1, 2])));
        Assert.Equal(("a!", 2L), new Shelf<string>().Pair("a", 1L));
        Assert.Equal([3, 3], Awkward.Count(3));
        Assert.Equal((3, 22), (Awkward.Spin(3), Awkward.Nested.Two()));
        // Twelve arguments, plus X = 100 of the eighth, plus Angry = 5 as the ninth, make 117. Lua
        // cuts each select to its first value here.
        Assert.Equal(117, Awkward.Many(0, 0, 0, 0, 0, 0, "", new Point(100, 0), Mood.Angry, 0, 0, 0));
    }

    /// <summary>
    /// Lua's own `error` function serves as a valid override, so those cases fail over the slot and
    /// not over the function. Cell returns a ref, Size accepts ref structs, Step takes a ref struct
    /// by reference, and Fixed is marked NoOverrides. The last case gets a base function and fails
    /// only when it is called with a self of another class.
    /// </summary>
    [Theory]
    [InlineData("overrides.bind(Knight, 'Kind', error)", "must be one of: Kind(int); Kind(long)")]
    [InlineData("overrides.bind(Knight, 'Reveal', error)", "Knight has no method Reveal")]
    [InlineData("overrides.bind(Knight, 'Hit', 5)", "argument 3: expected LuaFunction")]
    [InlineData("overrides.bind(Awkward, 'Cell', error)", "has no override slot")]
    [InlineData("overrides.bind(Awkward, 'Size', error)", "has no override slot")]
    [InlineData("overrides.bind(Awkward, 'Step', error)", "has no override slot")]
    [InlineData("overrides.bind(Awkward.Nested.Fixed, 'One', error)", "has no override slot")]
    [InlineData("overrides.base(Knight, 'Hit')", "overrides no inherited implementation")]
    [InlineData("overrides.base(Knight, 'Greet')(Chest(), '')", "expected Knight, got Chest")]
    public void A_slot_that_is_not_there_is_an_error(string text, string error) => Fails(text, error);

    [Theory]
    [InlineData("error('oops')", "oops")]
    [InlineData("return 5", "expected string, got number 5")]
    [InlineData("return Knight.Kind(n) .. Knight.Kind(n)", "stack overflow")]
    public void When_an_override_fails_that_is_reported_once_and_the_method_runs_its_own_body(string body, string error)
    {
        Run($"overrides.bind(Knight, 'Kind(int)', function(n) {body} end)");

        Assert.Equal("int", Knight.Kind(1));
        // ExpectReport takes one report and Dispose then requires an empty queue, so a second
        // report, for instance from an outer level of the recursion, would fail the test.
        ExpectReport(error);
    }

    [Fact]
    public void On_another_thread_a_method_runs_its_own_body()
    {
        Run("overrides.bind(Knight, 'Kind(int)', function() return 'script' end)");
        string? elsewhere = null;
        // OnAnotherThread joins the thread before it returns, so `elsewhere` is set by the time it
        // is read. The call below, on the test's own thread, shows that the binding was still
        // there.
        OnAnotherThread(() => elsewhere = Knight.Kind(1));

        Assert.Equal(("script", "int"), (Knight.Kind(1), elsewhere));
    }

    [Fact]
    public void A_stack_trace_of_woven_code_has_its_file_and_line()
    {
        Exception fault = Assert.Throws<InvalidOperationException>(Awkward.Throw);
        StackFrame frame = new StackTrace(fault, fNeedFileInfo: true).GetFrame(0)!;

        // Throw puts its own line number in its message, so the expected line follows the sample
        // when it is edited.
        Assert.Equal(("Awkward.cs", fault.Message), (Path.GetFileName(frame.GetFileName()), $"line {frame.GetFileLineNumber()}"));
    }
}
