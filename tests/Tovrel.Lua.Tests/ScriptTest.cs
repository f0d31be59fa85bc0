/*
 * Each test class that derives from this gets a Lua environment per test, with the sample classes,
 * `host` and `overrides` as globals. Scripts go in through Run, or through Eval and EvalBytes for
 * one expression's value. Errors that reach the caller are checked with Fails; those that are only
 * reported collect in a queue, from which ExpectReport takes one at a time. Dispose closes the
 * environment and fails the test if the queue still holds anything.
 */
using System.Collections.Concurrent;
using System.Text;

namespace Tovrel.Lua.Tests;

/// <summary>An environment in which the sample classes are globals. A test fails on a report that it has not expected.</summary>
public abstract class ScriptTest : IDisposable
{
    private readonly ConcurrentQueue<string> reports = new();

    protected ScriptTest()
    {
        // The loader looks in Modules when it is called, so a test can add modules after
        // construction; a name that is not there gives null.
        Env = new LuaEnvironment(new LuaOptions
        {
            Assemblies = [typeof(ScriptTest).Assembly],
            Loader = name => Modules.GetValueOrDefault(name),
            Print = Printed.Add,
            Report = reports.Enqueue,
        });
        Env.AddBuiltIn("pb", ProtobufModule.Open);
        Env.AddBuiltIn("rapidjson", JsonModule.Open);
        // host.class needs the arity in "Shelf`1", while %a+ keeps just the letters, so the global
        // is named Shelf.
        Run("""
            host, overrides = require "host", require "overrides"
            for name in ("Knight Unit Mood Awkward Point Tally Shelf`1 Chest"):gmatch("%S+") do
              _G[name:match("%a+")] = host.class("Samples." .. name)
            end
            """);
    }

    protected LuaEnvironment Env { get; }

    protected Dictionary<string, byte[]> Modules { get; } = [];

    protected List<string> Printed { get; } = [];

    public void Dispose()
    {
        GC.SuppressFinalize(this);
        Env.Dispose();
        // Checked after the environment is disposed, so that a report made during disposal counts
        // too.
        Assert.Empty(reports);
    }

    /// <summary>
    /// Two hex digits per byte keep a following digit from joining the escape: bytes 0 and 255
    /// become '\x00\xff'.
    /// </summary>
    protected static string Quoted(byte[] bytes) => $"'{string.Concat(bytes.Select(part => $"\\x{part:x2}"))}'";

    protected static void OnAnotherThread(Action work)
    {
        var thread = new Thread(() => work());
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromMinutes(1)), "The work on the other thread did not end.");
    }

    protected object?[] Run(string text) => Env.DoString(text);

    protected T Eval<T>(string expression) => (T)Run($"return {expression}")[0]!;

    /// <summary>
    /// A Lua string may arrive as a string or as bytes; text is turned back into its UTF-8 bytes.
    /// </summary>
    protected byte[] EvalBytes(string expression) =>
        Eval<object>(expression) is var value && value is string text ? Encoding.UTF8.GetBytes(text) : (byte[])value;

    /// <summary>The text raises that error, and the environment still works afterwards.</summary>
    protected void Fails(string text, string error)
    {
        Assert.Contains(error, Assert.Throws<LuaException>(() => Run(text)).Message);
        // A new Knight's Health of 10 shows that scripts still run and construct objects after the
        // error.
        Assert.Equal(10, Eval<int>("Knight('after').Health"));
    }

    protected void ExpectReport(string text)
    {
        Assert.True(reports.TryDequeue(out string? report), "Nothing was reported.");
        Assert.Contains(text, report);
    }
}
