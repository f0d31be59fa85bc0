namespace QuillonFramework;

/// <summary>The object under which every automatically created service hangs.</summary>
public sealed class SingletonParent : SingletonBehaviour<SingletonParent>;
