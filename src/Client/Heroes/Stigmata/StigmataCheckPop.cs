/*
 * Confirms a stigmata roll by showing the ink, the amount it takes and a warning in red. Open
 * fills the controls that Layout has made, and the two buttons pass the answer on through the base
 * class; no ink is spent here.
 */
namespace Vantorel.Client.Heroes.Stigmata;

/// <summary>The ink that a roll spends, and how many of it.</summary>
public sealed record StigmataCheckArgs(ItemData Ink, int Need) : PopupArgs;

/// <summary>Asks before a stigmata roll spends its ink.</summary>
public sealed class StigmataCheckPop : PopupControl, IOpenedWith<StigmataCheckArgs>
{
    RPGTextMesh m_Title,
        m_Body;
    Node m_IconHolder;

    public void Open(StigmataCheckArgs args)
    {
        m_Title.Text = Texts.UnitUI.Stigmata;
        m_Body.Text = $"{Texts.UnitUI.StigmataAsk}\n\n<color=#F0574F>{Texts.UnitUI.StigmataWarning}</color>";
        var icon = UIManager.instance.MakeItemIconObj(m_IconHolder);
        // The item's own count is left off so that the number set below, the amount the roll
        // needs, is the one on the icon.
        icon.set_IconData(args.Ink, showCount: false);
        icon.Set_BorderIcon(1);
        icon.setNumText(args.Need);
    }

    [PopupTemplate(PopUpUI.StigmataCheckPop)]
    Node Layout() =>
        Kit.Dialog(
            (600, 440),
            out m_Title,
            Kit.Column(
                gap: 18,
                m_IconHolder = Kit.Box(IconParts.Square).Named("Ink"),
                m_Body = Kit.Body(wrap: 520, lines: 4),
                Kit.Row(
                    gap: 16,
                    Kit.Button(Texts.Gloval.No, 192).Answers(TouchNoButton),
                    Kit.PrimaryButton(Texts.Gloval.Yes).Answers(TouchYesButton)
                )
            )
        );

    [Sample]
    static StigmataCheckArgs Sample() => new(new ItemData(ItemType.EtcIt, 41, 1), 5);
}
