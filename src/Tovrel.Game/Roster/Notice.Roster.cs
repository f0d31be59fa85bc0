namespace Game;

public static partial class Notice
{
    /// <summary>A hero was obtained, drawn or merged. Body: (int roleId, int star).</summary>
    public const string ON_GET_ANIMAL = nameof(ON_GET_ANIMAL);

    public const string ON_PICTORIALBOOK_CHANGE = nameof(ON_PICTORIALBOOK_CHANGE);

    /// <summary>A reward of the book was claimed.</summary>
    public const string ON_PICTORIALBOOK_COLLECT = nameof(ON_PICTORIALBOOK_COLLECT);

    /// <summary>Progress for the tasks of one kind. Body: (DailyTaskEnum kind, float amount).</summary>
    public const string ON_MOD_DAILYTASK = nameof(ON_MOD_DAILYTASK);
}
