/*
 * Runs queued tasks one at a time on a single background thread. AddTask enqueues under a lock and
 * sets the wake event; the loop in Work takes the oldest task, runs it outside the lock, and
 * sleeps on the event when the queue is empty. Stop ends the loop, waits for the thread and
 * empties the queue, after which Start can make a new thread.
 */
namespace QuillonFramework;

/// <summary>A named worker thread that runs queued tasks, oldest first.</summary>
public sealed class MultiThread
{
    private static int currentThreadCount;

    private readonly Queue<IThreadTask> m_Tasks = new();
    /// <summary>
    /// A signal set while the worker is busy is kept, so a task queued between an empty TakeTask
    /// and the wait still wakes it.
    /// </summary>
    private readonly AutoResetEvent wakeEvent = new(false);
    private volatile bool stop;
    private Thread? thread;

    static MultiThread() => Runtime.Starting += () => currentThreadCount = 0;

    public MultiThread(string name)
    {
        Name = name;
        Interlocked.Increment(ref currentThreadCount);
    }

    /// <summary>How many workers have been made since the application started.</summary>
    public static int CurrentThreadCount => currentThreadCount;

    public string Name { get; }

    public bool IsStop => stop;

    public void Start()
    {
        stop = false;
        if (thread is null)
        {
            thread = new Thread(Work) { Name = Name, IsBackground = true };
            thread.Start();
        }
    }

    /// <summary>Waits for the task under way, and drops the rest.</summary>
    public void Stop()
    {
        stop = true;
        // Comes after the flag is set, so a sleeping worker wakes, sees it and leaves the loop;
        // without this, Join would never return.
        Wakeup();
        thread?.Join();
        thread = null;
        lock (m_Tasks)
        {
            m_Tasks.Clear();
        }
    }

    public void AddTask(IThreadTask task)
    {
        lock (m_Tasks)
        {
            m_Tasks.Enqueue(task);
        }

        Wakeup();
    }

    public void Wakeup() => wakeEvent.Set();

    /// <summary>Blocks the worker until it is woken.</summary>
    public void Sleep()
    {
        if (Thread.CurrentThread != thread)
        {
            throw new InvalidOperationException($"Only the worker \"{Name}\" itself can sleep.");
        }

        wakeEvent.WaitOne();
    }

    private void Work()
    {
        while (!stop)
        {
            if (TakeTask() is not { } task)
            {
                Sleep();
                continue;
            }

            try
            {
                task.Process();
            }
            catch (Exception exception)
            {
                // The failed task is dropped and the loop goes on; an exception that escaped the
                // thread would end the process.
                Log.Error($"[{Name} Exception]{exception}");
            }
        }
    }

    private IThreadTask? TakeTask()
    {
        lock (m_Tasks)
        {
            return m_Tasks.TryDequeue(out IThreadTask? task) ? task : null;
        }
    }
}
