namespace Vantorel.Client.Lobby.Stages;

/// <summary>The three star conditions of the selected dungeon. Its origin is its top left corner.</summary>
public sealed class GetStarInfoWindow : Behaviour
{
    public const string Path = "UI/Stage/GetStarInfoWindow";

    const float m_fWid = 475;
    const float m_fHei = 160;
    const float Clearance = 45;

    /// <summary>How far from the middle of the screen the window may reach.</summary>
    static readonly Vector2 Reach = new(620, 340);
    static readonly Color m_NormalColor = Color.Bytes(231, 220, 175);
    static readonly Color m_FailColor = Color.Bytes(255, 35, 35);
    static readonly Color m_SuccessColor = Color.Bytes(79, 142, 182);

    RPGTextMesh[] m_InfoText;

    /// <param name="clearState">By <see cref="StageClearType"/>, whether the last battle met it.</param>
    public void set_Info(bool[]? clearState, Node button)
    {
        foreach (var (line, condition) in m_InfoText.Zip(GameData.SelectedDungeonData.starClearTypeArr))
        {
            line.Text = TextData.StarClearType[condition];
            line.SetColor(
                clearState == null ? m_NormalColor
                : clearState[condition] ? m_SuccessColor
                : m_FailColor
            );
        }
        set_Pos(button.Position);
    }

    /// <summary>Above the button where there is room, and else below it.</summary>
    void set_Pos(Vector3 button)
    {
        float above = button.Y + m_fHei + Clearance;
        Node.Position = new(
            Math.Clamp(button.X - m_fWid / 2, UIDepth.Origin.X - Reach.X, UIDepth.Origin.X + Reach.X - m_fWid),
            above > Reach.Y ? button.Y - Clearance : above,
            MathF.Min(button.Z - 150, UIDepth.InfoPanel)
        );
    }

    [Template(Path)]
    Node Layout()
    {
        var lines = Kit.Each(out m_InfoText, 3, _ => Kit.Label(width: 390, align: Align.Start));
        return Kit.Slot()
            .Holding(
                Kit.Plate(
                        Skin.Panel,
                        (m_fWid, m_fHei),
                        Kit.Column(
                            gap: 6,
                            Align.Start,
                            [
                                Kit.Heading(Texts.StageUI.StarConditions).Colored(Theme.Accent),
                                .. lines.Select(line => (Piece)Kit.Row(Kit.Icon(Icons.Star, 26), line)),
                            ]
                        )
                    )
                    .Anchor(Edge.TopLeft, 0, 0)
            );
    }
}
