/*
 * Turns one positional row of the mail list into a letter, with its template looked up by number
 * and its gift unpacked into an ItemData. The constructor does all the parsing, so a malformed
 * number fails there and not when the letter is shown. Afterwards only the read flag can be set;
 * the second set of properties forwards to the first, and content is rebuilt from the template on
 * each read.
 */
using System.Globalization;
using System.Text;

namespace Vantorel.Client.Post;

/// <summary>One letter of the mailbox, read from a row of the mail list.</summary>
public sealed class PostData
{
    /// <summary>
    /// Index in UnitSkillInfoKey of the mark that replace_ContentText swaps for the sender's name.
    /// </summary>
    const int SenderNameKey = 4;

    readonly StringBuilder ReplaceText = new(256);

    public PostData(JsonList row)
    {
        m_sPostIndex = row.Text(0);
        m_UserID = row.Long(1);
        m_sSendName = row.Text(2);
        m_RepMonIdx = row.Int(3);
        m_PstTxt = row.Text(4);
        m_nPstPasIdx = int.Parse(row.Text(6), CultureInfo.InvariantCulture);
        m_bGetFlag = int.Parse(row.Text(7), CultureInfo.InvariantCulture) != 0;
        m_TableData = TableDataManager.Instance.get_PostTableData(m_nPstPasIdx);

        var packed = row.Int(8);
        // An auction mileage letter splits its amount over two columns, whole units and
        // hundredths: 12 in column 10 and 34 in column 9 give 1234. Other letters carry the plain
        // count in column 10.
        var count = m_nPstPasIdx == DefineClass.AuctionPostMileIdx ? row.Long(10) * 100 + row.Int(9) : row.Long(10);
        // A zero in column 8 means the letter brings nothing, and m_RewardItem is then null.
        m_bHaveItem = packed != 0;
        m_RewardItem = m_bHaveItem ? new ItemData(packed, row.Int(9), count) : null;
        (m_ETimeStr, m_CTimeStr) = (row.Text(11), row.Text(12));
        (m_EndTime, m_CTime) = (TimeManager.ParseExact(m_ETimeStr), TimeManager.ParseExact(m_CTimeStr));
    }

    public string m_sPostIndex { get; }
    public long m_UserID { get; }
    public string m_sSendName { get; }
    public int m_RepMonIdx { get; }
    public string m_PstTxt { get; }
    public int m_nPstPasIdx { get; }
    public PostTableData? m_TableData { get; }
    public bool m_bGetFlag { get; set; }
    public ItemData? m_RewardItem { get; }
    public bool m_bHaveItem { get; }
    public string m_ETimeStr { get; }
    public DateTime m_EndTime { get; }
    public string m_CTimeStr { get; }
    public DateTime m_CTime { get; }

    public string postIDX => m_sPostIndex;
    public long userID => m_UserID;
    public int repMonIDX => m_RepMonIdx;
    public string pstTxt => m_PstTxt;
    public int pstPasIDX => m_nPstPasIdx;
    public PostTableData? tableData => m_TableData;
    public ItemData? rewardItem => m_RewardItem;
    public bool bHaveItem => m_bHaveItem;
    public string leftTimeText => m_ETimeStr;
    public DateTime eTime => m_EndTime;
    public DateTime cTime => m_CTime;

    public bool isRead
    {
        get => m_bGetFlag;
        set => m_bGetFlag = value;
    }

    /// <summary>The template's text with the sender's name in it; empty without a template.</summary>
    public string content => replace_ContentText(m_TableData?.content ?? "");

    public string replace_ContentText(string text)
    {
        // The buffer is shared by all calls on this letter, so it is cleared before each text is
        // built.
        ReplaceText.Clear().Append(text).Replace(TextData.UnitSkillInfoKey[SenderNameKey], m_sSendName);
        return ReplaceText.ToString();
    }

    /// <summary>The text built last.</summary>
    public string get_ReplaceGuildRewardText(int number, string text) => ReplaceText.ToString();
}
