namespace Vantorel.Client.Modes.Abyss;

/// <summary>A row of the abyss tower ranking: rank, leader, player, guild, score and the party that made it.</summary>
public sealed partial class AbyssTowerRankListItem : AbyssTowerClearPartyListItem
{
    public const string Path = "UI/ListItem/AbyssTowerRankListItem";

    const int FirstMark = 11;
    const int OtherMark = 10;

    UnitIconObj? m_pUserIcon;

    /// <summary>The guild goes on the name line, the level and the nickname on the level line, and the score in the power's place.</summary>
    public override void set_UserData(PvpRankingUserData entry)
    {
        m_bRank = true;
        base.set_UserData(entry);
        if (m_pUserIcon == null)
        {
            m_pUserIcon = UIManager.instance.MakeUnitIconObj(m_userIconTr);
            m_pUserIcon.set_ParticleScale(m_userIconTr.LocalScale.X, entry.repMonEvol);
        }
        m_pUserIcon.set_UnitData(entry.repMonIdx, entry.repMonLv, entry.repMonEvol, entry.repMonTrans);
        m_rankText.Text = $"{entry.primaryKey}";
        m_rankIcon.SetSprite(
            TextData.getSpriteName(TextData.RankClsImgName, entry.primaryKey < 2 ? FirstMark : OtherMark)
        );
        // A ranking row's figure is the season's score, which orders the list, not the power of the party beside it.
        m_powerText.Text = Texts.AbyssTower.Score(entry.rankPoint);
        m_nameText.Text = entry.GuildName;
        m_levelText.Text = TextData.FormatText(
            "{0} {1}",
            TextData.FormatText("Lv.{0}", entry.playerLv),
            entry.playerNickName
        );
    }

    public override void Release()
    {
        base.Release();
        if (m_pUserIcon != null)
            m_pUserIcon.Release();
    }
}
