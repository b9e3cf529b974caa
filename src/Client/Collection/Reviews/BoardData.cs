namespace Vantorel.Client.Collection.Reviews;

/// <summary>One comment of a hero's review board.</summary>
public sealed class BoardData
{
    /// <summary>An entry holds at least these: key, date, likes, dislikes, level, nickname, text and code.</summary>
    const int ShortestEntry = 8;
    const int WithServer = 11;

    public bool isMyComment { get; set; }
    public bool isBestComment { get; set; }
    public int brdIdx { get; set; }
    public int in_Date { get; set; }
    public int ncNum { get; set; }
    public int badNum { get; set; }
    public int userLv { get; set; }
    public int serIdx { get; set; }
    public string nkNm { get; set; } = "";
    public string brdTxt { get; set; } = "";
    public int itrNum { get; set; }
    public int IdxCd { get; set; }
    public int unitLv { get; set; }
    public int unitEv { get; set; }

    public void set_MyItrNum(int stars) => itrNum = stars;

    /// <summary>
    /// Reads an entry of 8 elements (no server, no hero), 10 (with the hero) or 11 (with both); a twelfth element is the
    /// writer's own rating. The hero's level and evolution are read only as a pair.
    /// </summary>
    /// <returns>False for an entry too short to be a comment.</returns>
    public bool set_BoardData(JsonList entry)
    {
        if (entry.Count < ShortestEntry)
            return false;
        (brdIdx, in_Date, ncNum, badNum, userLv) = (
            entry.Int(0),
            entry.Int(1),
            entry.Int(2),
            entry.Int(3),
            entry.Int(4)
        );
        var at = 5;
        serIdx = entry.Count >= WithServer ? entry.Int(at++) : 0;
        (nkNm, brdTxt, IdxCd) = (entry.Text(at), entry.Text(at + 1), entry.Int(at + 2));
        at += 3;
        if (entry.Count >= at + 2)
        {
            (unitLv, unitEv) = (entry.Int(at), entry.Int(at + 1));
            at += 2;
        }
        if (entry.Count > WithServer)
            itrNum = Math.Clamp(entry.Int(at), 0, 5);
        return true;
    }

    public static BoardData? Read(JsonList entry, bool mine, bool best)
    {
        var comment = new BoardData { isMyComment = mine, isBestComment = best };
        return comment.set_BoardData(entry) ? comment : null;
    }
}
