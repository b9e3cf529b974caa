namespace Vantorel.Client.Modes.Scouting;

partial class SocialScoutInfoUI
{
    UIBtn m_unitSetComBtn;
    UITextArray[] m_pSlotInfoTextArr;
    Node m_partyCusor;

    /// <summary>Where the two buttons stand: alone, on the left and on the right of the pair.</summary>
    readonly Vector3[] cmdBtnPos = [new(-340, -292, 0), new(-470, -292, 0), new(-210, -292, 0)];

    [ScreenTemplate(UI_InfoType.SocialScoutInfoUI)]
    Node Layout()
    {
        // The command beside it wears the gold face in these states, and a screen has one.
        m_unitSetComBtn = Kit.Button(Texts.Scout.PlaceHero, 240).Named("SetHero");
        var node = Build(m_unitSetComBtn.Anchor(Edge.BottomLeft, 180, 40));
        m_pSlotInfoTextArr = new UITextArray[m_pPartyBtn.Length];
        for (int slot = 0; slot < m_pPartyBtn.Length; slot++)
        {
            RPGTextMesh empty = Kit.Caption(width: PlaceSize - 8).Sized(14).Colored(Theme.Secondary),
                owner = Kit.Caption(width: PlaceSize).Sized(14).At(0, -PlaceSize / 2 - 12);
            m_pPartyBtn[slot].Node.Holding(empty, owner);
            owner.Node.SetActive(false);
            m_pSlotInfoTextArr[slot] = m_pPartyBtn[slot].Node.Add(new UITextArray(empty, owner));
        }
        m_partyRow.Holding(
            m_partyCusor = Kit.Plate(Skin.Selection, (PlaceSize + 12, PlaceSize + 12)).Node.InFront(1).Hidden()
        );
        return node;
    }
}
