-- Applies the hot fixes. See docs/hotfix.md.
local host, overrides = require "host", require "overrides"

HotfixMain = {}

-- The modules that hold a fix, such as "Fixes.Example". Each binds its overrides when it is loaded.
local fixes = {}

function HotfixMain.Start()
  local Log = host.class("Tovrel.Engine.Log")
  for _, name in ipairs(fixes) do
    package.loaded[name] = nil
    local ok, fault = xpcall(require, debug.traceback, name)
    if not ok then
      Log.Error("The hot fix " .. name .. " failed: " .. tostring(fault))
    end
  end
end

function HotfixMain.Stop()
  overrides.clearAll()
end
