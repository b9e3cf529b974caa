/*
 * Draws a grab's chains: setGrab stores their end nodes, and updateGrab, run at once and on each
 * late update, copies the positions into the lines so that they follow both units. Until setGrab
 * has run, nothing moves.
 */
namespace Vantorel.Client.Battle.Skills.Objects;

/// <summary>The chains from a grabbing unit's hands to the unit it pulls.</summary>
public sealed class ChainGrabEffect : Behaviour
{
    public LineRenderer[] m_chainLine = [];

    /// <summary>The hook, kept on the grabbed unit.</summary>
    public Node? m_chainTrans;

    Node[] m_startTrans = [];
    Node? m_endTrans;

    public void setGrab(ComponentController grabbed, ComponentController grabber)
    {
        Node? left = grabber.m_pObj.Find("Point_Shot_L"),
            right = grabber.m_pObj.Find("Point_Shot_R");
        // Without a left point both chains start at the grabber's centre; without a right one,
        // both start at the left.
        m_startTrans =
            left == null ? [grabber.m_centerTrans, grabber.m_centerTrans] : [left, right != null ? right : left];
        m_endTrans = grabbed.m_centerTrans;
        updateGrab();
    }

    protected override void OnLateUpdate() => updateGrab();

    void updateGrab()
    {
        if (m_endTrans == null)
            return;
        for (int i = 0; i < Math.Min(m_chainLine.Length, m_startTrans.Length); i++)
            (m_chainLine[i].Points[0], m_chainLine[i].Points[1]) = (m_endTrans.Position, m_startTrans[i].Position);
        if (m_chainTrans != null)
            m_chainTrans.Position = m_endTrans.Position;
    }
}
