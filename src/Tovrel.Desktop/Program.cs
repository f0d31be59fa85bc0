return Tovrel.Desktop.DesktopHost.Run(() => { });
