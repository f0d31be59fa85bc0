/*
 * Tests the script host from the C# side: faulty start scripts, misuse of the engine, the relay of
 * frames, garbage collection, quitting and relaunching, and the slots through which methods are
 * overridden. Scripts come in by two ways. With supplies a module's text before the lobby opens,
 * and SafeDoString runs a chunk in a game that is already there. Results are read from the game's
 * log or, through Host.Env, from the scripts' globals.
 */
using System.Reflection;
using System.Runtime.CompilerServices;
using Tovrel.Engine.Assets;

namespace Game.Tests;

public sealed class ScriptHostTests
{
    private static ScrivaManager Host => ScrivaManager.Instance;

    /// <summary>
    /// The three faults arise at different points: while parsing, while running the module, and
    /// when its Start is called.
    /// </summary>
    [Theory]
    [InlineData("Common.Main", "if then", "Common.Main:1: unexpected symbol")]
    [InlineData("GameMain", "GameMain = { Start = print, OnApplicationQuit = print } require 'Nowhere'", "no script is named")]
    [InlineData("HotfixMain", "HotfixMain = { Start = host.class('Game.Countdown').Format }", "cannot be called")]
    public void A_faulty_script_is_one_error_and_the_lobby_still_opens(string module, string text, string error)
    {
        using TestGame game = TestGame.InLobby(With(module, text));

        // InLobby has returned by now, so the lobby did open; this line adds that the fault was
        // logged only once.
        Assert.StartsWith("Scriva exception : ", Assert.Single(game.Errors));
        game.ExpectError(error);
    }

    /// <summary>
    /// A null error means that none may be logged. Some rows queue themselves again while they run,
    /// or make time infinite, and would hang a loop that waits for its queue or its clock to run
    /// out.
    /// </summary>
    [Theory]
    [InlineData("function f() class('Game.PlatformManager').Instance:AddAction(f) end f()", null)]
    [InlineData("function f() class('QuillonFramework.TimerManager').Instance:AddOneShotTask(0, f) end f()", null)]
    [InlineData("class('Tovrel.Engine.Time').Scale = math.huge", null)]
    [InlineData("class('QuillonFramework.MultiThread')('idle'):Sleep()", "itself can sleep")]
    [InlineData("Runtime.Post(function() Runtime.Frame() end)", "Only the host")]
    [InlineData("function GameMain.OnApplicationQuit() Runtime.Quit() end", "Only the host")]
    [InlineData("class('Tovrel.Engine.Rendering.Camera').Main.Stack:Add(nil)", "NullReferenceException")]
    public void A_script_that_misuses_the_engine_neither_hangs_nor_ends_the_game(string text, string? error)
    {
        using TestGame game = TestGame.InLobby();
        Host.SafeDoString($"class = host.class Runtime = class 'Tovrel.Engine.Runtime' {text}");

        // A fault may show only in a later stage: in a frame, in drawing with the null camera, or
        // in OnApplicationQuit.
        game.Step(3);
        game.Draw();
        game.Quit();

        Assert.Equal(error is null ? 0 : 1, game.Errors.Count());
        if (error is not null)
        {
            game.ExpectError(error);
        }
    }

    [Fact]
    public void A_faulty_listener_of_the_log_is_reported_once_for_each_line()
    {
        using TestGame game = TestGame.InLobby();
        // The error raised by the listener is itself logged, and that line must not set off the
        // listener again without end. The function is a global so that the later chunk can remove
        // the same one.
        Host.SafeDoString("Log = host.class 'Tovrel.Engine.Log' function deaf() error('deaf') end Log.add_Written(deaf)");

        Log.Info("Anybody there?");
        Host.SafeDoString("Log.remove_Written(deaf)");

        Assert.Equal(1, game.ExpectError("deaf"));
    }

    [Fact]
    public void The_lobby_opens_when_the_scripts_cannot_be_loaded()
    {
        using TestGame game = TestGame.InLobby(new()
        {
            Supply = () => Catalogue.Supplied.Add<TextAsset>("GameMain", () => throw new InvalidDataException("torn"), "Lua"),
        });
        game.Quit();

        // Three errors are expected: the cause, the host's own report, and the exception that
        // follows when the scripts are used.
        game.ExpectError("torn");
        game.ExpectError("The scripts cannot be loaded");
        game.ExpectError("Scriva exception");
    }

    [Fact]
    public void Frames_are_relayed_even_after_an_error()
    {
        using TestGame game = TestGame.InLobby(With("Common.Main", """
            function Update(delta, unscaled) time, realTime = delta, unscaled if fail then error("no frame") end end
            function LateUpdate() late = (late or 0) + 1 end
            function FixedUpdate(step) fixed = step end
            """));
        Time.Scale = 2;
        // Frames have passed while the lobby opened, so the count is reset here, just before the
        // three that are measured.
        Host.SafeDoString("late, fail = 0, true");
        game.Step(3);

        Assert.Equal(3, game.ExpectError("luaUpdate err : Common.Main:1: no frame"));
        // LateUpdate ran three times although Update failed each time. Update sets both times
        // before it fails, and with the scale at 2 their ratio is 2.
        Assert.Equal([3, 2.0, (double)Time.FixedStep], Host.Env!.DoString("return late, time / realTime, fixed"));
    }

    [Fact]
    public void Without_those_globals_a_frame_allocates_nothing_for_scripts()
    {
        using TestGame game = TestGame.InLobby();
        // The ticks are called directly, so that allocations elsewhere in a frame are not counted.
        Action[] ticks = [Hook(Host, "OnFrame"), .. ((string[])["OnFrame", "OnLateFrame", "OnFixedStep"])
            .Select(name => Hook(Host.GameObject.GetComponent<LuaUpdater>()!, name))];
        Action<Action> run = tick => tick();
        // A first round takes the one-time costs, such as compiling, out of the measurement.
        Array.ForEach(ticks, run);

        Assert.Equal(0, Allocations.Of(() => Array.ForEach(ticks, run)));
    }

    [Fact]
    public void Garbage_is_collected_in_every_thousandth_frame_and_no_other()
    {
        using TestGame game = TestGame.InLobby();
        // Automatic collection is off, so only collections asked for are seen. The finalizer of a
        // dropped table notes the frame and drops another table, which gives one entry for each
        // collection.
        Host.SafeDoString("""
            collectgarbage("stop")
            Time = host.class "Tovrel.Engine.Time"
            frames = {}
            local function litter()
              setmetatable({}, { __gc = function() table.insert(frames, Time.FrameCount) litter() end })
            end
            litter()
            """);
        game.RunUntil(() => Time.FrameCount == 2010, seconds: 60);

        Assert.Equal(["1000,2000"], Host.Env!.DoString("return table.concat(frames, ',')"));
    }

    [Fact]
    public void The_quit_function_runs_once_if_scripts_were_started_and_a_new_launch_has_empty_slots()
    {
        using TestGame game = TestGame.Booting();
        int Quits() => game.LogLines.Count(line => line.Message == "Scripts stopped");
        // The manager exists at this point but the scripts have not started, so the relaunch must
        // not run their quit function.
        game.RunUntil(() => ScrivaManager.Existing is not null);
        game.Relaunch();
        Assert.Equal(0, Quits());

        Host.SafeDoString("overrides.bind(host.class 'Game.Countdown', 'Format', tostring)");
        // With tostring in the slot, 61 seconds read "61"; the relaunch empties the slot and
        // "01:01" returns.
        Assert.Equal("61", Countdown.Format(61));
        game.Relaunch();
        Assert.Equal((1, "01:01"), (Quits(), Countdown.Format(61)));
    }

    [Fact]
    public void Every_slot_names_a_method_whose_woven_code_compiles()
    {
        const BindingFlags Declared =
            BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.Instance | BindingFlags.Static
            | BindingFlags.DeclaredOnly;
        Assembly woven = typeof(GameEntry).Assembly;
        string[] slots = [.. woven.GetType("<OverrideSlots>")!.GetFields(Declared).Select(slot => slot.Name)];
        Assert.DoesNotContain(slots, slot => slot.Contains("LuaUpdater::") || slot.Contains(".cctor") || slot.Contains("::<"));

        foreach (string slot in slots)
        {
            // A slot is named by type, method and overload number: "Game.Utility::GetWeight#1"
            // would be the second GetWeight.
            string[] words = slot.Split(["::", "#"], StringSplitOptions.None);
            // Reflection promises no order of overloads, so they are sorted by metadata token
            // before the number picks one.
            var method = woven.GetType(words[0], throwOnError: true)!.GetMember(words[1], Declared).OfType<MethodBase>()
                .OrderBy(overload => overload.MetadataToken).ElementAt(int.Parse(words[2], provider: null));
            if (!method.ContainsGenericParameters)
            {
                // This compiles the method without running it, so broken woven code fails here.
                // Open generic methods are left out because they need type arguments first.
                RuntimeHelpers.PrepareMethod(method.MethodHandle);
            }
        }
    }

    private static TestSetup With(string module, string text) =>
        new() { Supply = () => Catalogue.Supplied.AddText(module, text, "Lua") };

    /// <summary>
    /// A delegate is used because calling through reflection could allocate and spoil the count.
    /// </summary>
    private static Action Hook(Behaviour behaviour, string name) =>
        behaviour.GetType().GetMethod(name, BindingFlags.Instance | BindingFlags.NonPublic)!.CreateDelegate<Action>(behaviour);
}
