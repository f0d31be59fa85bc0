namespace Tovrel.Desktop.Platform;

/// <summary>What the mouse feed asks of the system and of SDL, beside the events that SDL reports.</summary>
internal interface IMouseSystem
{
    /// <summary>The size of the game's window, in pixels.</summary>
    (int Width, int Height) WindowSize { get; }

    /// <summary>The left button is held now, as the system tells it rather than as SDL last heard it.</summary>
    bool IsLeftButtonHeld { get; }

    /// <summary>
    /// Has SDL hear the release of the left button that it missed, in its own queue, so that it passes on the next press.
    /// Where the system does not let it, SDL drops the next press and reports only its release.
    /// </summary>
    void ReportLostRelease();
}
