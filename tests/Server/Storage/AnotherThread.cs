namespace Vantorel.Server.Tests.Storage;

/// <summary>Runs work on a thread of its own, as a second request would, for the locks that a thread holds.</summary>
static class AnotherThread
{
    /// <returns>What it threw, if anything.</returns>
    public static Exception? Run(Action work)
    {
        Exception? thrown = null;
        var thread = new Thread(() =>
        {
            try
            {
                work();
            }
            catch (Exception exception)
            {
                thrown = exception;
            }
        });
        thread.Start();
        Assert.True(thread.Join(TimeSpan.FromSeconds(20)));
        return thrown;
    }
}
