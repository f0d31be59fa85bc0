namespace QuillonFramework;

/// <summary>Work for a <see cref="MultiThread"/>. It must not touch the scene.</summary>
public interface IThreadTask
{
    /// <summary>For the task to tell its owner that it is done.</summary>
    bool Processed { get; set; }

    void Process();
}
