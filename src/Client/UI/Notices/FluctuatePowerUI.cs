namespace Vantorel.Client.UI.Notices;

/// <summary>A hero's new battle power, with the difference counting up or down from 0.</summary>
public sealed class FluctuatePowerUI : Behaviour
{
    const float CountFrames = 15;

    RPGTextMesh UnitPowerText;
    int m_nCurPower;
    int m_nDiffPower;
    float m_fFluctuatePower;

    string FluctuatePowerValue =>
        (int)MathF.Floor(m_fFluctuatePower) switch
        {
            0 => TextData.UI_Gray(TextData.FormatText(TextForm.Plus, 0)),
            > 0 and var gain => TextData.UI_Green(TextData.FormatText(TextForm.Plus, gain)),
            // A fall is in the palette's bad colour, as every loss the interface shows.
            var loss => TextData.UI_Red(UtilMain.PlainNumber(loss)),
        };

    public void Set_UnitPower(int newPower, int oldPower)
    {
        (m_nCurPower, m_nDiffPower) = (newPower, newPower - oldPower);
        Show(0);
    }

    protected override void OnUpdate()
    {
        if (m_fFluctuatePower != m_nDiffPower)
            Show(MathX.MoveTowards(m_fFluctuatePower, m_nDiffPower, Math.Abs(m_nDiffPower) / CountFrames));
    }

    void Show(float difference)
    {
        m_fFluctuatePower = difference;
        UnitPowerText.Text = Texts.PopUp.PowerChange(m_nCurPower, FluctuatePowerValue);
    }

    [Template("UI/UnitUI/Window/FluctuatePowerUI")]
    Node Layout() =>
        Kit.Plate(
            Skin.Panel,
            (440, 60),
            Kit.Icon(Icons.Sword, 36).Anchor(Edge.Left),
            UnitPowerText = Kit.Heading(width: 360).At(20, 0)
        ).Node;
}
