namespace Vantorel.Client.Shop.Packages;

/// <summary>One step of a level-up package's chain: the level it asks for, its reward and its state.</summary>
public sealed class LvUpPgkListItem : Behaviour
{
    public const string Path = "UI/ListItem/LvUpPgkListItem";
    public const float Width = 400;
    public const float Height = 76;
    const float IconScale = 0.8f;

    Node Obj_Completed = null!,
        Btn_rewardEff = null!;
    RPGTextMesh Text_Status = null!,
        Text_Lv = null!,
        Text_RwdItemNum = null!;
    UIBtn Btn_reward = null!;
    ItemIconObj? ItemIcon;
    QuestTableData? questTableData;
    bool m_init;

    /// <summary>Whether the step is of a paid chain not bought yet.</summary>
    bool m_unbought;

    /// <param name="unbought">A step of a paid chain whose package is not bought yet.</param>
    public void set_QuestData(QuestTableData step, bool unbought = false)
    {
        if (!m_init)
        {
            Btn_reward.set_Btn(Touch_questRwd);
            m_init = true;
        }
        (questTableData, m_unbought) = (step, unbought);
        Text_Lv.Text = TextData.FormatText(TextForm.Level, step.endCount);
        Text_RwdItemNum.Text = "";

        var record = QuestManager.instance.get_QuestData(step.questIndex);
        Obj_Completed.SetActive(record.questState == QuestState.Complete);

        if (ItemIcon != null)
        {
            ItemIcon.Release();
            Destroy(ItemIcon.Node);
        }
        var reward = step.rewardItem[0];
        ItemIcon = UIManager.instance.MakeItemIconObj(Node, new(-35, 0, 0));
        ItemIcon.set_IconData(reward);
        ItemIcon.showBorder(reward.itemDBType != ItemDBType.Money);
        ItemIcon.setNumText(reward.itemCount);
        ItemIcon.Node.LocalScale = new(IconScale, IconScale, 1);

        var claimable = record.questState == QuestState.Clear;
        Btn_reward.Node.SetActive(claimable);
        Btn_rewardEff.SetActive(claimable);
        // The claim button says it already.
        Text_Status.Node.SetActive(!claimable);
        Text_Status.Text = record.questState switch
        {
            QuestState.Clear => Texts.Gloval.Claim,
            QuestState.Complete => Texts.Gloval.Completed,
            // The server counts nothing toward a paid chain until it is bought, but "0/3" told a player past level 3
            // that they had not reached it: the row reads the level as far as the step asks for it.
            _ when unbought => TextData.FormatText(
                TextForm.Fraction,
                QuestCount.Shown(UserMain.instance.playerLv, step.endCount),
                step.endCount
            ),
            _ => TextData.FormatText(TextForm.Fraction, record.actionCount, step.endCount),
        };
    }

    public void Touch_questRwd()
    {
        if (questTableData is not { } step)
            return;
        var record = QuestManager.instance.get_QuestData(step.questIndex);
        if (record.questState == QuestState.Clear && QuestManager.instance.check_QuestRewardUserInven(record))
            NetManager.instance.SendRwdQst(record.questIndex, Receive_RwdQst);
    }

    public void Receive_RwdQst(Reply reply)
    {
        QuestManager.instance.Receive_RwdQst(reply);
        if (this == null)
            return;
        if (questTableData is { } step)
            set_QuestData(step, m_unbought);
        UIManager.instance.refreshMenuControl();
    }

    /// <summary>Tells the steps' buttons apart: "ClaimFree3", "ClaimPaid3".</summary>
    public void NameButton(string name) => Btn_reward.Node.Named(name);

    public void Release()
    {
        if (ItemIcon != null)
            ItemIcon.Release();
    }

    [Template(Path)]
    Node Layout()
    {
        var node = Kit.Plate(
            Skin.Well,
            (Width, Height),
            (Text_Lv = Kit.Heading(width: 110, align: Align.Start)).Node.Anchor(Edge.Left, 16),
            Kit.Slot().At(0, 0),
            (Text_RwdItemNum = Kit.Caption(width: 60)).Node.At(20, 0),
            (Text_Status = Kit.Label(width: 140).Colored(Theme.Secondary)).Node.Anchor(Edge.Right, 12),
            (Btn_rewardEff = Kit.Icon(Skin.Glow, 150).Tinted(Theme.Accent.WithAlpha(0.4f)).Node)
                .Anchor(Edge.Right, -8)
                .Hidden(),
            (Btn_reward = Kit.PrimaryButton(Texts.Gloval.Claim, 140))
                .Node.Named("ClaimStep")
                .Anchor(Edge.Right, 12)
                .Hidden(),
            (
                Obj_Completed = Kit.Box(
                    (Width, Height),
                    Kit.Fill(Theme.Ink.WithAlpha(0.55f), (Width, Height)),
                    Kit.Icon(Icons.Check, 44).Tinted(Theme.Good).Node.At(-35, 0)
                )
            )
                .InFront(1)
                .Hidden()
        ).Node;
        return node;
    }
}
