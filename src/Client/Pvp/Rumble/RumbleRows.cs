namespace Vantorel.Client.Pvp.Rumble;

/// <summary>A reward for entering so many rumble battles in a day.</summary>
public sealed class RblChallengeData(TableRow row)
{
    public int ChalCnt { get; } = row.Int(0);
    public ItemData RwdItem { get; } = row.Price(1);

    public bool get_ClearFlg() => RumbleManager.player?.RumbMissionCnt >= ChalCnt;

    public bool get_RwdGetFlg() => RumbleManager.player?.RwdRumbMissionCnt >= ChalCnt;
}

/// <summary>A class of the rumble, with the points that reach it and its rewards at the season's end.</summary>
public sealed class RblClsRwdData(int number, int points, List<ItemData> rewards)
{
    public int RumbCls => number;
    public int RumbP => points;
    public List<ItemData> RwdItems => rewards;

    public int EmblemNumber =>
        RumbCls switch
        {
            >= 14 and <= 18 => 9,
            19 or 20 => 10,
            _ => (RumbCls + 1) / 3 + 4,
        };

    public string get_ClsName() => TextData.RumbleClass[RumbCls];

    public void set_Sprite(SpriteBase emblem) =>
        emblem.SetSprite(TextData.getSpriteName(TextData.RankClsImgName, EmblemNumber));
}
