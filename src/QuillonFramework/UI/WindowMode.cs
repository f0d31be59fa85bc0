namespace QuillonFramework;

public enum WindowMode
{
    /// <summary>One window to a name: opening it again returns the one that is loading or open.</summary>
    Single,

    /// <summary>As <see cref="Single"/>, and it goes on the focus stack.</summary>
    SingleInStack,

    /// <summary>Every opening makes a new window.</summary>
    Multiple,
}
