/*
 * Builds the parts that the layouts of preset editors share: the preset tabs, the formation of
 * fronts and partners, and the button for combinations. A derived layout calls these methods, and
 * each stores the nodes it makes in fields that the logic of the class switches later. Open and
 * refreshPartyInfo use those fields unchecked, so a layout has to include the tabs and the
 * combination button.
 */
namespace Vantorel.Client.Battle.Parties;

partial class PresetPartyEditor
{
    protected Node m_Presets;
    protected RPGTextMesh m_PartyBPText;
    Button[] m_partyNumBtns;
    Button m_partySlotOpenBtn;
    Node m_combieOnEffect;

    /// <summary>
    /// Makes a tab for each preset that can exist, open or not; updatePartySlot hides the closed
    /// ones and lays the plus button over the first of them. Captions count from 1, but the index
    /// handed to TouchSelectPartynum counts from 0.
    /// </summary>
    protected Node Presets() =>
        m_Presets = Kit.Row(
                gap: 2,
                Kit.Each(
                    out m_partyNumBtns,
                    DefineClass.gMAX_PARTYSLOTNUM,
                    i => Kit.Tab($"{i + 1}", Theme.Target).Does(() => TouchSelectPartynum(i)).Named($"Preset{i + 1}")
                )
            )
            .Holding(
                m_partySlotOpenBtn = Kit.IconButton("NewPreset", Icons.Plus, Theme.Target).Does(TouchOpenPartySlot)
            )
            .Anchor(Edge.TopLeft);

    /// <summary>The three front heroes, each above their tag partner.</summary>
    protected Node Formation() =>
        Kit.Column(
                gap: 2,
                SlotRow(0, FrontSlots, Texts.StageUI.FrontSlot, height: 308),
                Kit.Row(gap: PartySlot.Width - 10, Kit.Each(out _, FrontSlots, _ => Kit.Icon(Icons.Swap, 22))),
                SlotRow(FrontSlots, FrontSlots, Texts.StageUI.TagSlot)
            )
            .Anchor(Edge.Top, y: 72);

    protected UIBtn CombinationButton() =>
        Kit.Button(Texts.UnitUI.Combinations, PartySlot.Width, face: Skin.Quiet, icon: Icons.Friends)
            .Does(TouchCombieDetailBtn)
            .Holding(m_combieOnEffect = Kit.Icon(Icons.Sparkle, 30).Node.Anchor(Edge.TopRight, -8, -10));
}
