/*
 * Runs small Lua scripts against sample .NET classes such as Knight and Chest, and checks what
 * crosses between the two sides: member calls, values, functions used as delegates, errors and the
 * lifetime of objects. Run executes a chunk and returns its results, Eval gives the value of an
 * expression, and Fails expects an error with a given text. The chunks of one test share the
 * environment Env, so a global such as k set by one is there for the next. Once Env is disposed,
 * no chunk can run.
 */
using System.Runtime.CompilerServices;

namespace Tovrel.Lua.Tests;

public sealed class BridgeTests : ScriptTest
{
    /// <summary>
    /// Each claim is a Lua expression that goes into an assert, with k as a knight. Overloads
    /// follow the value: 1 is an int, while 1 &lt;&lt; 40 does not fit one and becomes a long.
    /// Lists keep the .NET count from 0, so k.Diary[1] is the second of two entries.
    /// </summary>
    [Theory]
    [InlineData("k.Name == '骑士' and k:Greet('you') == 'Halt!' and Unit.Greet(k, 'you') == 'Halt!'")]
    [InlineData("k.secret == 7 and k:Reveal() == 7 and k.secret == 8")]
    [InlineData("Knight('a', 3).Health == 3 and Knight('a', 3).mood == Mood.Angry and Knight('a', 3, 'Calm').mood == 0")]
    [InlineData("Knight.Kind(1) == 'int' and Knight.Kind(1 << 40) == 'long' and Knight.Kind(1.0) == 'float'")]
    [InlineData("Knight.Kind('1') == 'string' and Knight.Kind(k) == 'unit' and Knight.Kind({ 1, 2 }) == 'list of 3'")]
    [InlineData("host.overload(Knight, 'Kind(long)')(1) == 'long' and host.generic(Knight.NameOf, Unit)() == 'Unit'")]
    [InlineData("Knight.Sum() == 0 and Knight.Sum(1, 2, 3) == 6 and Knight.Sum({ 4, 5 }) == 9")]
    [InlineData("Knight.Product({ 6, 7 }) == 42")]
    [InlineData("table.concat({ select(2, Awkward.Split(Point(1, 2), 10)) }, ' ') == '13 own' and Awkward.Digits()[2] == 3")]
    [InlineData("#k.Diary == 2 and k.Diary[1] == 'body' and rawequal(k.Diary, k.Diary)")]
    [InlineData("Point(1, 2) == Point(1, 2) and Point(1, 2) ~= Point(2, 1) and Tally().count == 0")]
    [InlineData("(2 * host.class('System.Numerics.Vector3')(1, 2, 3) - k.place).Z == 6")]
    [InlineData("host.is(k, Unit) and not host.is(k, Chest) and k:GetType() == Knight")]
    [InlineData("host.generic('System.Collections.Generic.List`1', 'long')({ math.mininteger })[0] == math.mininteger")]
    [InlineData("coroutine.wrap(function() coroutine.yield(k:Greet('x')) end)() == 'Halt!'")]
    public void A_script_reaches_the_members_of_a_class(string claim) => Run($"local k = Knight('骑士') assert({claim})");

    [Fact]
    public void Values_arrive_intact_in_both_directions()
    {
        // The values are ones that a careless conversion would spoil. The id is long.MaxValue - 2,
        // which a double cannot hold exactly; the crest has zero bytes and bytes that are not
        // UTF-8; the motto has a zero character before its end.
        var knight = (Knight)Run("""
            k = Knight("a")
            k.id, k.crest, k.mood, k.Bag = 0x7ffffffffffffffd, "\0\255\254a\0", Mood.Angry, { arrows = 3 }
            k.Bag.bolts, k.Diary[0], Knight.Motto = 4, "first", "前进\0!"
            k.anything = host.cast(1.5, "float")
            return k
            """)[0]!;

        Assert.Equal((long.MaxValue - 2, Mood.Angry, "前进\0!"), (knight.id, knight.mood, Knight.Motto));
        Assert.Equal(1.5f, Assert.IsType<float>(knight.anything));
        Assert.Equal([0, 255, 254, 97, 0], knight.crest);
        // Changed on the .NET side, so the next chunk must see ...fc where it wrote ...fd.
        knight.id--;
        Run("""
            assert(k.id == 0x7ffffffffffffffc and k.crest == "\0\255\254a\0")
            for name, count in pairs(k.Bag) do print(name, count) end
            for index, entry in pairs(k.Diary) do print(index, entry) end
            """);
        Assert.Equal(["arrows\t3", "bolts\t4", "0\tfirst", "1\tbody"], Printed);
    }

    [Fact]
    public void A_function_serves_as_a_delegate_whose_errors_never_reach_the_game()
    {
        // The function is there to set the global k as well as to return it, so that later chunks
        // work on the same knight.
        var knight = Eval<Knight>("(function() k = Knight('a') return k end)()");
        Run("function hurt(damage) print(damage) end k:add_Hurt(hurt) k.bonus = function(n) return 100 // n end");
        knight.Hit(3);
        Run("k:remove_Hurt(hurt)");
        knight.Hit(4);
        // The hit of 4 prints nothing, since the listener was removed by the same Lua function
        // that added it.
        Assert.Equal(["3"], Printed);
        Assert.Equal((20, 50), (knight.bonus!(5), Eval<int>("k.bonus(2)")));

        // Integer division by zero is an error in Lua. The caller in .NET gets the default 0
        // instead of an exception, and the error goes to the report. A call from another thread is
        // reported too, and a call after Dispose also returns 0.
        Assert.Equal(0, knight.bonus(0));
        ExpectReport("divide by zero");
        OnAnotherThread(() => knight.bonus(5));
        ExpectReport("only on the main thread");
        Env.Dispose();
        Assert.Equal(0, knight.bonus(5));
    }

    /// <summary>
    /// Each row pairs a script with a piece of the message it must end in. 1 &lt;&lt; 31 is
    /// 2147483648, one more than an int holds. The recursions overflow in plain Lua, through
    /// delegates, through coroutines and through gsub, and each must end as a Lua error rather than
    /// take the process down. In the endless loop the pcall must not swallow the time limit. In the
    /// last row a finalizer puts the knight into the global ghost, so the script still holds an
    /// object whose collection has already begun.
    /// </summary>
    [Theory]
    [InlineData("if then", "unexpected symbol")]
    [InlineData("require 'Nowhere'", "no script is named 'Nowhere'")]
    [InlineData("Knight('a'):Hit('hard')", "[string \"chunk\"]:1: Knight.Hit cannot be called with (Knight, string)")]
    [InlineData("Knight('a').Hit(1)", "object:Hit(int)")]
    [InlineData("Knight.Hit(Chest(), 1)", "cannot be called")]
    [InlineData("Knight('a'):Hit(1 << 31)", "cannot be called")]
    [InlineData("Knight('a'):Hit(1.5)", "cannot be called")]
    [InlineData("Knight('a').Health = nil", "expected int, got nil")]
    [InlineData("Knight('a').helth = 1", "Knight has no member 'helth'")]
    [InlineData("Knight.Kind({ 1, 'two' })", "expected int, got string")]
    [InlineData("Knight('a'):Fall()", "InvalidOperationException: unhorsed")]
    [InlineData("return Knight('a').Diary[9]", "ArgumentOutOfRangeException")]
    [InlineData("return Knight('a')[nil]", "has no member")]
    [InlineData("return 1 + Knight('a')", "has no op_Addition")]
    [InlineData("Unit('abstract')", "abstract")]
    [InlineData("error(setmetatable({}, { __tostring = error }))", "")]
    [InlineData("local function f() return 1 + f() end f()", "stack overflow")]
    [InlineData("local function f() Knight.Invoke(f) end f()", "stack overflow")]
    [InlineData("local function f() Knight.Invoke(function() coroutine.wrap(f)() end) end f()", "stack overflow")]
    [InlineData("local function f() ('x'):gsub('.', function() Knight.Invoke(f) end) end f()", "stack overflow")]
    [InlineData("Knight.Invoke(table.unpack({}, 1, 100000))", "cannot be called")]
    [InlineData("coroutine.wrap(function() Knight.Invoke(coroutine.yield) end)()", "attempt to yield across")]
    [InlineData("assert(load(string.dump(function() end), 'x', 'b'))", "attempt to load a binary chunk")]
    [InlineData("while true do pcall(function() while true do end end) end", "run for too long")]
    [InlineData("Knight.Invoke(coroutine.wrap(function() while true do end end))", "run for too long")]
    [InlineData("os.exit(1)", "nil value")]
    [InlineData("package.loaded.debug.setmetatable(Knight, {})", "nil value")]
    [InlineData("assert(io or dofile or loadfile or package.loadlib or getmetatable(Knight), 'all gone')", "all gone")]
    [InlineData("host.class('System.Environment').FailFast('')", "no class named")]
    [InlineData("host.class('System.Numerics.Vector').StoreUnsafe(Knight('a').place, 0)", "no class named")]
    [InlineData("host.class('Samples.Chest' .. ('[]'):rep(100000))", "no class named")]
    [InlineData("local t = Chest for _ = 1, 100000 do t = host.generic(Shelf, t) end", "nested too deeply")]
    [InlineData("Knight('a').Diary._size = 99", "has no member")]
    [InlineData("local k = Knight('a') k.bonus = math.abs return k.bonus.Method.Module", "closed to scripts")]
    [InlineData("""
        do local k = {} setmetatable(k, { __gc = function() ghost = k.knight end }) k.knight = Knight("a") end
        collectgarbage() ghost:Hit(1)
        """, "has been collected")]
    public void Bad_input_is_an_error_and_no_more(string text, string error) => Fails(text, error);

    [Fact]
    public void Modules_are_source_text_and_their_errors_name_them()
    {
        // Starts with the UTF-8 byte order mark, which must be skipped for the source to compile.
        Modules["With.Mark"] = [0xEF, 0xBB, 0xBF, .. "return 5"u8];
        Modules["Broken"] = [.. "\nreturn ("u8];
        Modules["Compiled"] = EvalBytes("string.dump(function() end)");

        Assert.Equal(5, Eval<int>("require 'With.Mark'"));
        Fails("require 'Broken'", "Broken:2:");
        Fails("require 'Compiled'", "attempt to load a binary chunk");
    }

    [Fact]
    public void Closing_the_environment_from_inside_a_script_waits_for_the_script()
    {
        // The listener disposes the environment while the script that caused the hit is still
        // running. That script must end in a LuaException, and only a later Run meets the
        // ObjectDisposedException.
        Eval<Knight>("(function() k = Knight('a') return k end)()").Hurt += _ => Env.Dispose();

        Assert.Contains("disposed", Assert.Throws<LuaException>(() => Run("k:Hit(1) k:Hit(1)")).Message);
        Assert.Throws<ObjectDisposedException>(() => Run(""));
    }

    [Fact]
    public void Each_side_lets_go_of_what_the_other_has_collected()
    {
        // Clears what the setup left behind, so that the count taken next is a fair base for the
        // last assertion.
        Env.FullGc();
        int held = Env.HeldObjects;
        WeakReference knight = KnightWithListener();
        Collect();
        // The Lua global k alone keeps the knight alive, and the knight's delegate keeps the
        // listener.
        Assert.True(knight.IsAlive);
        Assert.Empty(Printed);

        Run("k = nil");
        // One round cannot be counted on, because the chain crosses the border twice: Lua must
        // drop k before .NET can free the knight with its delegate, and only then can Lua collect
        // the function and its witness.
        Collect();
        Collect();
        Assert.False(knight.IsAlive);
        Assert.Equal(["listener collected"], Printed);
        Env.FullGc();
        Assert.Equal(held, Env.HeldObjects);
    }

    /// <summary>
    /// Kept out of line so that no strong reference to the knight stays in the frame of the test,
    /// where it could keep the object alive and fail the check.
    /// </summary>
    [MethodImpl(MethodImplOptions.NoInlining)]
    private WeakReference KnightWithListener() => new(Run("""
        local witness = setmetatable({}, { __gc = function() print("listener collected") end })
        k = Knight("a")
        k:add_Hurt(function() return witness end)
        return k
        """)[0]);

    /// <summary>
    /// The order matters: Lua lets go first, so that the .NET collection finds the objects free,
    /// and Tick runs after the finalizers to deal with what they leave.
    /// </summary>
    private void Collect()
    {
        Env.FullGc();
        GC.Collect();
        GC.WaitForPendingFinalizers();
        Env.Tick();
    }
}
