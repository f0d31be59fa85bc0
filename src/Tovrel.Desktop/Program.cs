// Passes the game's loader, not yet called, to the desktop host and returns its result as the exit
// code.
return Tovrel.Desktop.DesktopHost.Run(Game.Boot.Load);
