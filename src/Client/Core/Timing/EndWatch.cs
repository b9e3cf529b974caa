namespace Vantorel.Client.Core.Timing;

/// <summary>
/// Tells once that a counted-down moment has come, so that the screen counting it down asks the server what follows
/// rather than stand at zero. A reply that brings the same moment again is not asked about twice.
/// </summary>
public sealed class EndWatch
{
    DateTime m_asked;

    public bool RanOut(DateTime end)
    {
        if (end == default || end > TimeManager.instance.Now || end == m_asked)
            return false;
        m_asked = end;
        return true;
    }
}
