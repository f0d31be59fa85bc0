namespace Tovrel.Playtest.Playing;

/// <summary>How the player deals with one window.</summary>
internal interface IScreen
{
    UIWindowParams Window { get; }

    /// <summary>False for a window that is open, but tucked away.</summary>
    bool WantsAttention(View view) => true;

    /// <summary>Makes the next move, if one can be made yet. It is asked again for as long as its window is in front.</summary>
    void Act(View view, Player player);
}
