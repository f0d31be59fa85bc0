namespace QuillonFramework;

/// <summary>How the program was compiled.</summary>
public static class BuildKind
{
#if DEBUG
    public static bool IsDebug => true;
#else
    public static bool IsDebug => false;
#endif
}
