/*
 * Shows one of three pictures above the lesson's text and blinks a highlight in it. Layout builds
 * all three at once, setUI leaves only the step's own active, and OnUpdate runs one timer for the
 * three highlights. The text itself is handled by the base class, through the field that Layout
 * fills.
 */
namespace Vantorel.Client.Story.Boxes;

/// <summary>The three pictures of the lesson on tagging: the gauge fills, the portrait is pressed, the two change places.</summary>
public sealed class TAGINFO_POPUP : TopTextBoxUI
{
    public new const string Path = "UI/Story/TAGINFO_POPUP";
    const float CycleSeconds = 1;
    const float DarkSeconds = 0.6f;

    Node[] m_tutoObj;
    Node m_gaugeObj;
    Node m_touchObj;
    Node m_touchObj2;
    float m_nAniTime;

    public override void setUI(StorySubData step)
    {
        base.setUI(step);
        // Steps count from 1: a value of 2 shows m_tutoObj[1], and anything outside 1 to 3 hides
        // them all.
        for (int i = 0; i < m_tutoObj.Length; i++)
            m_tutoObj[i].SetActive(i == step.CallFuncdata_1 - 1);
    }

    protected override void OnUpdate()
    {
        if ((m_nAniTime += Time.Delta) > CycleSeconds)
            m_nAniTime = 0;
        // Hidden for the first 0.6 seconds of a cycle and shown for the other 0.4. Only the
        // highlights are switched, so the choice made in setUI stands.
        foreach (var blinker in (ReadOnlySpan<Node>)[m_gaugeObj, m_touchObj, m_touchObj2])
            blinker.SetActive(m_nAniTime > DarkSeconds);
    }

    static Node Pair(string front, string partner, float charge, Node blinker)
    {
        var gauge = Kit.Bar((112, 18));
        gauge.Value = charge;
        return Kit.Group(
            Kit.Plate(Skin.Well, (160, 160), Kit.Icon(front, 112)).At(-110, 0),
            Kit.Icon(Icons.Swap, 48).Tinted(Theme.Accent).At(14, 0),
            Kit.Plate(Skin.Well, (112, 112), Kit.Icon(partner, 76)).At(116, 24),
            gauge.At(116, -56),
            blinker
        );
    }

    [Template(Path)]
    Node Layout()
    {
        // The order here is what the step's number selects.
        m_tutoObj =
        [
            Pair(Icons.Shield, Icons.Flame, 0.6f, m_gaugeObj = Kit.Plate(Skin.BarGold, (112, 18)).At(116, -56).Node),
            Pair(Icons.Shield, Icons.Flame, 1, m_touchObj = Kit.Icon(Icons.Finger, 80).At(-84, -44).Node),
            Pair(Icons.Flame, Icons.Shield, 0, m_touchObj2 = Kit.Icon(Icons.Sparkle, 64).At(-44, 66).Node),
        ];
        return StoryLayout.Lesson(out text, [.. m_tutoObj]);
    }
}
