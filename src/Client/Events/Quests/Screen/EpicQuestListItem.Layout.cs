/*
 * Builds the row's plate: number, name, goal and progress bar at the left, rewards, received mark
 * and command button at the right. Layout only places the nodes and keeps them in fields;
 * set_QuestData and reset_State later fill in the texts and decide which marks show, so the star,
 * check and sparkle start hidden.
 */
namespace Vantorel.Client.Events.Quests.Screen;

partial class EpicQuestListItem
{
    public const float Height = 120;

    SlicedSprite m_Plate;
    RPGTextMesh m_ChainTitle,
        m_Name,
        m_Info,
        m_Count;
    ProgressBar m_Bar;
    Node m_RewardTr,
        m_FeaturedEffect,
        m_ButtonEffect,
        m_Received;
    UIBtn m_CmdBtn;

    Node Layout(float width)
    {
        // The 560 is kept for the rewards, check and button at the right; a row 1000 wide gives
        // texts of 440 and a bar of 350.
        var text = width - 560;
        var plate = Kit.Plate(
            Skin.Well,
            (width, Height),
            m_ChainTitle = Kit.Caption(width: 160, align: Align.Start)
                .Colored(Theme.Accent)
                .Anchor(Edge.TopLeft, 20, 10),
            m_Name = Kit.Heading(width: text, align: Align.Start).Anchor(Edge.TopLeft, 20, 32),
            m_Info = Kit.Caption(width: text, align: Align.Start).Anchor(Edge.TopLeft, 20, 64),
            (m_Bar = Kit.Bar((text - 90, 14), Skin.BarGold))
                .Holding(m_Count = Kit.Label(width: 80, align: Align.End).Sized(15).At(text / 2 - 40 + 44, 0))
                .Anchor(Edge.BottomLeft, 20, 12),
            // Beside the quest's number: over the button's corner the lock of a shut Go covered it.
            m_FeaturedEffect = Kit.Icon(Icons.Star, 28).Anchor(Edge.TopLeft, 112, 6).Node.Hidden(),
            m_RewardTr = Kit.Slot().Scaled(0.75f).Anchor(Edge.Right, 300),
            m_Received = Kit.Icon(Icons.Check, 40).Tinted(Theme.Accent).Anchor(Edge.Right, 200).Node.Hidden(),
            m_ButtonEffect = Kit.Icon(Icons.Sparkle, 28).Anchor(Edge.TopRight, 150, 14).Node.Hidden(),
            m_CmdBtn = Kit.Button(width: 140, height: 52).Named("Command").Does(TouchCmdBtn).Anchor(Edge.Right, 16)
        );
        m_Plate = plate;
        return plate.Node;
    }
}
