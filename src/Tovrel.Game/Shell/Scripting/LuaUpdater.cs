/*
 * Relays the host's frame callbacks to three script functions, each of which may be missing. They
 * are looked up by Restart and let go by OnDispose, and between the two every callback goes
 * through Relay, which logs what a script throws. ScrivaManager starts it after the common main
 * script has run, so that globals defined there are found.
 */
using Tovrel.Lua;

namespace Game;

/// <summary>Calls the scripts' globals "Update", "LateUpdate" and "FixedUpdate", as they were when it was last started.</summary>
[NoOverrides]
public sealed class LuaUpdater : Behaviour
{
    private LuaFunction? luaUpdate;
    private LuaFunction? luaLateUpdate;
    private LuaFunction? luaFixedUpdate;

    public void OnInit(LuaEnvironment environment) => Restart(environment);

    public void Restart(LuaEnvironment environment)
    {
        luaUpdate = environment.GetFunction("Update");
        luaLateUpdate = environment.GetFunction("LateUpdate");
        luaFixedUpdate = environment.GetFunction("FixedUpdate");
    }

    /// <summary>
    /// With the fields null the frame callbacks do nothing, and a later Restart brings them back.
    /// </summary>
    public void OnDispose() => luaUpdate = luaLateUpdate = luaFixedUpdate = null;

    protected override void OnFrame()
    {
        if (luaUpdate is not null)
        {
            Relay(luaUpdate, nameof(luaUpdate), Time.Delta, Time.UnscaledDelta);
        }
    }

    protected override void OnLateFrame()
    {
        if (luaLateUpdate is not null)
        {
            Relay(luaLateUpdate, nameof(luaLateUpdate));
        }
    }

    protected override void OnFixedStep()
    {
        if (luaFixedUpdate is not null)
        {
            Relay(luaFixedUpdate, nameof(luaFixedUpdate), Time.FixedStep);
        }
    }

    protected override void OnDestroyed() => OnDispose();

    private static void Relay(LuaFunction function, string name, params ReadOnlySpan<object?> arguments)
    {
        // A function that throws stays in its field, so it is called again at its next turn and
        // may log each time.
        try
        {
            function.Run(arguments);
        }
        catch (Exception fault)
        {
            Log.Error($"{name} err : {fault.Message}\n{fault.StackTrace}");
        }
    }
}
