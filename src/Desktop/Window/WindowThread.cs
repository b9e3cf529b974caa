using System.Collections.Concurrent;
using System.Runtime.CompilerServices;
using System.Runtime.ExceptionServices;

namespace Vantorel.Desktop.Window;

/// <summary>
/// The window library has one window, one OpenGL context and one display connection for the whole process, and they
/// may only be used from one thread at a time, the one that the context is current on. Several runs of the game can
/// share a process, each with its own copy of this assembly (the journeys play many side by side), so this keeps what
/// they share where every copy finds it: one thread that owns the window, on which every call into the library and
/// OpenGL runs, one at a time, and the count of hosts that use the window, so that only the last one closes it.
/// </summary>
static class WindowThread
{
    const string Key = "Vantorel.Desktop.WindowThread";

    /// <summary>The thread, its work and the hosts that use the window; the count is read and written only on that thread.</summary>
    static (Thread Owner, BlockingCollection<Action> Work, StrongBox<int> Hosts) Shared
    {
        get
        {
            // The one object that every copy of this assembly sees as the same.
            lock (AppDomain.CurrentDomain)
            {
                if (
                    AppDomain.CurrentDomain.GetData(Key)
                    is ValueTuple<Thread, BlockingCollection<Action>, StrongBox<int>> shared
                )
                    return shared;
                var work = new BlockingCollection<Action>();
                // As deep as the process's first thread, since a game's whole frames may run on it.
                var owner = new Thread(
                    () =>
                    {
                        foreach (var item in work.GetConsumingEnumerable())
                            item();
                    },
                    MainStackBytes
                )
                {
                    Name = "Window",
                    IsBackground = true,
                };
                owner.Start();
                shared = (owner, work, new StrongBox<int>());
                AppDomain.CurrentDomain.SetData(Key, shared);
                return shared;
            }
        }
    }

    const int MainStackBytes = 8 << 20;

    /// <summary>How many hosts use the window; only to be used inside <see cref="Run"/>.</summary>
    public static ref int Hosts => ref Shared.Hosts.Value;

    /// <summary>Runs the work on the window's thread once the work queued before it is done, and waits for it.</summary>
    public static void Run(Action work)
    {
        var (owner, queue, _) = Shared;
        if (Thread.CurrentThread == owner)
        {
            work();
            return;
        }
        ExceptionDispatchInfo? failure = null;
        using var done = new ManualResetEventSlim();
        queue.Add(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                failure = ExceptionDispatchInfo.Capture(exception);
            }
            finally
            {
                done.Set();
            }
        });
        done.Wait();
        failure?.Throw();
    }

    /// <summary>
    /// On the window's thread, runs the work that other threads have queued meanwhile: a host that keeps the thread for its
    /// frames lets it in between them.
    /// </summary>
    public static void RunWaiting()
    {
        var (owner, queue, _) = Shared;
        if (Thread.CurrentThread != owner)
            return;
        while (queue.TryTake(out var item))
            item();
    }

    public static T Run<T>(Func<T> work)
    {
        T result = default!;
        Run(new Action(() => result = work()));
        return result;
    }
}
