-- Runs once in a new environment, before any script. Returns the message handler of every call from C#.
local dispatch, objects, events, findModule, log, stride, mayGoOn = ...
local error, load, select, tostring, type = error, load, select, tostring, type
local concat, find, sethook, traceback = table.concat, string.find, debug.sethook, debug.traceback

-- A Lua error must never unwind through C# frames, so C# answers "false, message" and the error is raised here.
local function check(ok, ...)
  if ok then return ... end
  error(..., 2)
end

for index, event in ipairs(events) do
  objects[event] = function(...) return check(dispatch(index - 1, ...)) end
end
objects.__metatable = false

-- Ends an endless loop. Once a call has used up its strides every instruction fails, so that no pcall keeps it alive.
local function watch()
  if mayGoOn() then return sethook(watch, "", stride) end
  sethook(watch, "", 1)
  error("the script has run for too long", 2)
end
sethook(watch, "", stride)

for _, name in ipairs { "create", "wrap" } do
  local make = coroutine[name]
  coroutine[name] = function(body)
    return make(type(body) == "function" and function(...)
      sethook(watch, "", stride)
      return body(...)
    end)
  end
end

-- Lua does not verify precompiled chunks, and a bad one takes the process down.
function _G.load(chunk, name, _, ...) return load(chunk, name, "t", ...) end

package.searchers = {
  package.searchers[1],
  function(name)
    local module = findModule(name)
    if module == nil then return "no script is named '" .. name .. "'" end
    if type(module) == "table" then return function() return module end end
    local chunk, fault = load(module, "@" .. name, "t")
    if not chunk then error(fault, 0) end
    return chunk, name
  end,
}

-- What is left out here loads other code, ends the process, or reaches into the interpreter.
dofile, loadfile, package.loadlib, package.searchpath = nil
os = { clock = os.clock, date = os.date, difftime = os.difftime, time = os.time }
debug = { traceback = traceback }
package.loaded.os, package.loaded.debug = os, debug

function print(...)
  local words = { ... }
  for i = 1, select("#", ...) do words[i] = tostring(words[i]) end
  log(concat(words, "\t"))
end

return function(fault)
  local message = tostring(fault)
  return find(message, "stack traceback:", 1, true) and message or traceback(message, 2)
end
