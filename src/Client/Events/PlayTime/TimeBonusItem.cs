/*
 * Draws one play-time goal as a card and passes its touches back to the screen. The screen calls
 * set_QuestData to bind a quest, its record and the callback, then Refresh as the minutes grow;
 * both draw the state from the record and the minutes given. A touch hands the callback a yes or
 * no and claims nothing itself.
 */
namespace Vantorel.Client.Events.PlayTime;

/// <summary>A play-time reward: its minutes, its reward, and whether it is reached or taken.</summary>
public sealed class TimeBonusItem : Behaviour
{
    public const string Path = "UI/ListItem/TimeBonusItem";
    public const float Width = 280;
    public const float Height = 148;

    RPGTextMesh Text_Time;
    Node ClearImgObj,
        RewordEffObj,
        CompleteObj;
    UIBtn TouchItem;
    ItemIconObj? RwdIcon;
    Delegate_Bool? TouchDel;
    bool m_bBound;

    public QuestTableData? questTable { get; private set; }
    public QuestData? questData { get; private set; }

    bool IsTaken => questData?.questState == QuestState.Complete;

    public void set_QuestData(QuestTableData quest, double minutes, Delegate_Bool callback)
    {
        (TouchDel, questTable) = (callback, quest);
        questData = QuestManager.instance.get_QuestData(quest.questIndex);
        // Made once and reused, since set_QuestData runs again for the same card after a claim.
        if (RwdIcon == null)
        {
            RwdIcon = UIManager.instance.MakeItemIconObj(Node, new(0, -25, -1));
            RwdIcon.Node.LocalScale = new(0.8f, 0.8f, 1);
        }
        RwdIcon.ShowAmount(quest.rewardItem[0]);
        // The goal is in whole minutes: 5 reads 05:00 and 120 reads 120:00.
        Text_Time.Text = $"{quest.endCount:D2}:00";
        Refresh(minutes);
        // Bound once: the handler reads the fields at the touch, so a new quest or callback needs
        // no new binding.
        if (!m_bBound)
            TouchItem.set_Btn(TouchItemBtn);
        m_bBound = true;
    }

    public void Refresh(double minutes)
    {
        // A goal of 10 is reached at exactly 10 minutes; a taken card shows its check and no glow.
        var reached = !IsTaken && questTable != null && questTable.endCount <= minutes;
        ClearImgObj.SetActive(reached);
        RewordEffObj.SetActive(reached);
        CompleteObj.SetActive(IsTaken);
    }

    /// <summary>Asks with the minutes as they are now, so a card reached while the screen is open takes its touch.</summary>
    void TouchItemBtn()
    {
        if (TouchDel == null || questTable == null)
            return;
        TouchDel(!IsTaken && LoginTimeManager.instance.get_LoginTimeMin() >= questTable.endCount);
    }

    public void Release()
    {
        if (RwdIcon != null)
            RwdIcon.Release();
    }

    [Template(Path)]
    Node Layout()
    {
        TouchItem = Kit.Card(
            (Width, Height),
            Skin.Panel,
            RewordEffObj = Kit.Icon(Skin.Glow, 170).Tinted(Theme.Accent.WithAlpha(0.45f)).Node.At(0, -25).Hidden(),
            Text_Time = Kit.Heading(width: Width - 24).Anchor(Edge.Top, y: 10)
        );
        TouchItem.Node.Holding(
            ClearImgObj = Kit.Plate(Skin.Selection, (Width + 6, Height + 6)).Node.Hidden(),
            CompleteObj = Kit.Box(
                    (Width, Height),
                    Kit.Fill(Theme.Ink.WithAlpha(0.6f), (Width, Height)),
                    Kit.Icon(Icons.Check, 64).Tinted(Theme.Good).Node.At(0, -20)
                )
                .InFront(3)
                .Hidden()
        );
        return TouchItem.Node;
    }
}
