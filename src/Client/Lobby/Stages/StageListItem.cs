/*
 * Binds a row to a stage and keeps it in step with the player's progress. Make builds the row and
 * adds it to the list, setStageData binds the stage and rebuilds its drop icons, and
 * refreshListItem sets stars, lock and button. setStageData has to come first, since both the
 * refresh and the click read the bound stage.
 */
namespace Vantorel.Client.Lobby.Stages;

/// <summary>A row of the stage list.</summary>
public sealed partial class StageListItem(Action<int> m_StageClickDel) : Behaviour
{
    /// <summary>Plus a stage's number, the id under which a tutorial finds its button.</summary>
    const int TutorialStages = 4000;

    StageTableData m_pStageTable;

    public static StageListItem Make(Node list, Action<int> enter)
    {
        var row = new StageListItem(enter);
        list.With(row.Layout().Add(row).Node);
        return row;
    }

    public void setStageData(StageTableData stage)
    {
        // Setting the same stage again spares the icons a rebuild, so whatever changes with
        // progress belongs in refreshListItem.
        if (stage == m_pStageTable)
            return;

        m_pStageTable = stage;
        m_stageName.Text = stage.NumberedName;
        m_pointText.Text = $"{stage.needPoint}";
        Node.Name = $"Row{stage.stageNum}";
        StoryManager.instance.TutoBtnAdd(TutorialStages + stage.stageNum, m_StartBtn.Named($"Stage{stage.stageNum}"));
        set_GetItemList();
    }

    /// <param name="reached">The first stage that the player has yet to win.</param>
    public void refreshListItem(int reached)
    {
        int index = m_pStageTable.stageIndex;
        m_StarImg.Count = m_pStageTable.Stars;
        // With reached at 5, stage 4 has the normal button, 5 the primary one, and 6 the lock and
        // no button.
        m_pLockObj.SetActive(reached < index);
        m_StartBtn.Node.SetActive(reached >= index);
        m_StartBtn.Face.SetSprite(reached == index ? Skin.Primary : Skin.Normal);
    }

    void set_GetItemList()
    {
        foreach (var old in m_dropListTr)
            Destroy(old);

        var prize = m_pStageTable.FirstPrize;
        // A first prize takes the place of the highlights; the designs follow in either case.
        ItemData[] shown = [.. prize != null ? [prize] : m_pStageTable.Highlights, .. m_pStageTable.Designs];
        foreach (var (index, item) in shown.Index())
        {
            var icon = UIManager
                .instance.MakeItemIconObj(m_dropListTr, new(m_dropStarX + index * m_dropListWid, 0, 0))
                .Named($"Drop{index + 1}");
            if (item == prize)
                icon.ShowAmount(item);
            else
                icon.set_IconData(item, showCount: false);
        }
        // The icons lie in a scaled slot but the scroll measures unscaled, hence the factor: 6
        // icons need 100 * 6 * 0.6 = 360.
        m_dropScroll.ContentLength = m_dropListWid * shown.Length * DropScale;
    }

    void TouchStageEnter() => m_StageClickDel(m_pStageTable.stageIndex);
}
