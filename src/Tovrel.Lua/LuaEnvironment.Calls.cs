using System.Runtime.CompilerServices;

namespace Tovrel.Lua;

// Calls in both directions. Lua raises errors with a long jump, which must never cross a C# frame: so C# enters Lua only
// through a protected call, touches tables only raw, and reserves its stack space; and a callback catches everything.
public sealed partial class LuaEnvironment
{
    private const int WorkingSlots = 8;
    private const int AllResults = -1;

    // One call from C# may run this many strides of instructions, about a second's worth, before it counts as an endless loop.
    private const int Stride = 10_000;
    private const int MostStrides = 5_000;

    [ThreadStatic]
    private static bool isReporting;

    private readonly int ownerThread = Environment.CurrentManagedThreadId;
    private readonly (string Event, HostFunction Handle)[] metamethods;

    // Fields, so that the native entry points live as long as the interpreter.
    private readonly KeraLua.LuaFunction dispatch;
    private readonly KeraLua.LuaFunction release;

    /// <summary>The coroutine that has called into C#, or else the main one.</summary>
    private LuaState running;

    private int depth;
    private int strides;
    private bool closed;

    internal bool IsOnItsThread => Environment.CurrentManagedThreadId == ownerThread;

    internal object?[] Call(LuaFunction function, ReadOnlySpan<object?> arguments)
    {
        using Scope scope = Enter();
        strides = depth == 1 ? 0 : strides;
        int handler = running.GetTop() + 1;
        Push(messageHandler);
        Push(function);
        foreach (object? argument in arguments)
        {
            Push(argument);
        }

        ThrowUnlessOk(running.PCall(arguments.Length, AllResults, messageHandler is null ? 0 : handler));
        return ReadFrom(handler + 1);
    }

    /// <summary>
    /// Runs a script's function for C# code that knows nothing of scripts. An error goes to the script that led to the call, if
    /// there is one; otherwise it is reported, and the answer is false.
    /// </summary>
    internal bool Guard(object subject, Action call)
    {
        if (disposed)
        {
            return false;
        }

        bool hasCaller = IsOnItsThread && depth > 0;
        try
        {
            call();
            return true;
        }
        catch (Exception fault) when (!hasCaller)
        {
            Report($"The script function for {subject} failed: {Describe(fault)}");
            return false;
        }
    }

    private static string Describe(Exception fault) => fault is LuaException ? fault.Message : fault.ToString();

    private void Report(string message)
    {
        // The function that failed may be listening to the log, where it would fail again and again.
        if (isReporting)
        {
            return;
        }

        isReporting = true;
        try
        {
            options.Report(message);
        }
        finally
        {
            isReporting = false;
        }
    }

    private int Dispatch(IntPtr state)
    {
        LuaState caller = running;
        running = StateOf(state);
        try
        {
            ObjectDisposedException.ThrowIf(disposed, this);
            RuntimeHelpers.EnsureSufficientExecutionStack();
            object? answer = metamethods[running.ToInteger(1)].Handle(new Arguments(ReadFrom(2)));
            running.SetTop(0);
            Push(true);
            foreach (object? value in answer is Results results ? results.Values : [answer])
            {
                Push(value);
            }

            return running.GetTop();
        }
        catch (Exception fault)
        {
            running.SetTop(0);
            running.PushBoolean(false);
            PushText(DescribeSafely(fault));
            return 2;
        }
        finally
        {
            running = caller;
        }
    }

    // An exception class of the game can have its message overridden by a script that fails in turn.
    private static string DescribeSafely(Exception fault)
    {
        try
        {
            return Describe(fault);
        }
        catch (Exception)
        {
            return fault.GetType().Name;
        }
    }

    private LuaState StateOf(IntPtr state) => state == main.Handle ? main : LuaState.FromIntPtr(state);

    private void ThrowUnlessOk(KeraLua.LuaStatus status)
    {
        if (status != KeraLua.LuaStatus.OK)
        {
            throw new LuaException(running.Type(-1) == LuaType.String ? Read(-1)!.ToString()! : status.ToString());
        }
    }

    private Scope Enter()
    {
        ObjectDisposedException.ThrowIf(disposed, this);
        if (!IsOnItsThread)
        {
            throw new LuaException("Scripts run only on the main thread.");
        }

        Reserve();
        depth++;
        return new Scope(this, running.GetTop());
    }

    private void Reserve()
    {
        if (!RuntimeHelpers.TryEnsureSufficientExecutionStack() || !running.CheckStack(WorkingSlots))
        {
            throw new LuaException("stack overflow");
        }
    }

    private void CloseIfIdle()
    {
        if (disposed && depth == 0 && !closed)
        {
            closed = true;
            main.Dispose();
        }
    }

    /// <summary>A stay in Lua, which leaves its stack as it found it.</summary>
    private readonly ref struct Scope(LuaEnvironment environment, int top)
    {
        public void Dispose()
        {
            environment.running.SetTop(top);
            environment.depth--;
            environment.CloseIfIdle();
        }
    }
}
