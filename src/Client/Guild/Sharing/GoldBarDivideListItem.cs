/*
 * Draws one line of the sharing history: Make creates the row from its template, and Set_Data
 * fills it again for whichever record the list puts there.
 */
namespace Vantorel.Client.Guild.Sharing;

/// <summary>Who shared gold bars out, how, when, and the coins.</summary>
public sealed class GoldBarDivideListItem : Behaviour
{
    public const string Path = "UI/ListItem/GoldBarDivideListItem";
    public const float Width = 660;
    public const float Height = 84;

    RPGTextMesh m_NameText = null!,
        m_KindText = null!,
        m_TimeText = null!,
        m_CoinText = null!;

    public static GoldBarDivideListItem Make(Node parent) => Resources.Instantiate<GoldBarDivideListItem>(Path, parent);

    public void Set_Data(GudDivGobaHisLst record)
    {
        // When the guild has no info for the member index, the former-member text takes the place
        // of the name.
        m_NameText.Text =
            GuildManager.instance.getGuildMemInfo(record.GuildmemIndex)?.playerNickName ?? Texts.UIGuild.FormerMember;
        // Records count kinds from 1, KindName from 0: type 2 becomes index 1, by contribution.
        // Outside 1 to 3 the text is blank, since KindName would answer with the third kind.
        m_KindText.Text = record.DivideType is >= 1 and <= 3
            ? GuildGoldBarDivideUI.KindName(record.DivideType - 1)
            : "";
        m_TimeText.Text = record.Time;
        m_CoinText.Text = UtilMain.NumAddComma(record.DivideValue);
    }

    [Template(Path)]
    Node Layout() =>
        Kit.Well(
            (Width, Height),
            (m_NameText = Kit.Label(width: 300, align: Align.Start)).Anchor(Edge.TopLeft, 20, 12),
            (m_KindText = Kit.Caption(width: 300, align: Align.Start)).Anchor(Edge.TopLeft, 20, 46),
            (m_TimeText = Kit.Caption(width: 180, align: Align.End)).Anchor(Edge.Right, 170),
            Kit.Row(Kit.Icon(Icons.GuildCoin, 32), m_CoinText = Kit.Label(width: 100, align: Align.End))
                .Anchor(Edge.Right, 20)
        );
}
