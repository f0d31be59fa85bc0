-- The start and the end of a run of the game.
GameMain = {}

-- The models are registered and the save is loaded; the lobby is still to come.
function GameMain.Start()
  print("Scripts started on " .. _VERSION)
end

function GameMain.OnApplicationQuit()
  print("Scripts stopped")
end
