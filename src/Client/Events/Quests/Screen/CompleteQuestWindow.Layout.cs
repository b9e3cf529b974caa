namespace Vantorel.Client.Events.Quests.Screen;

partial class CompleteQuestWindow
{
    public const float Width = 190;

    RPGTextMesh m_Title,
        m_Count,
        m_RewardInfo;
    RadialSprite m_Gauge;
    Node m_RewardTr,
        m_PossibleEffect,
        m_ReceivedEffect,
        m_FullEffect;
    UIBtn m_RewardBtn;

    /// <summary>
    /// The room the well keeps free under its Claim, where a shut Claim tells why: beside it the list's rows and the
    /// screen's edge leave no room, and squeezed into the corner its reason folded into a column of single words.
    /// </summary>
    const float ReasonRoom = 96;

    Node Layout() =>
        Kit.Well(
            (Width, 520),
            Kit.Column(
                    gap: 10,
                    m_Title = Kit.Label(width: Width - 20).Colored(Theme.Accent),
                    Kit.Slot(130, 130)
                        .Holding(
                            // A ring that fills clockwise round the count, over its empty track.
                            Kit.Image<RadialSprite>(Skin.Hoop, (130, 130)).Tinted(Theme.Border),
                            m_Gauge = Kit.Image<RadialSprite>(Skin.Hoop, (130, 130)).Tinted(Theme.Accent),
                            m_Count = Kit.Heading(width: 100),
                            m_FullEffect = Kit.Icon(Icons.Sparkle, 36).At(50, 50).Node.Hidden()
                        ),
                    Kit.Slot(Width - 20, 90).Holding(m_RewardTr = Kit.Slot().Scaled(0.8f)),
                    m_RewardInfo = Kit.Body(wrap: Width - 24, lines: 2).Sized(15),
                    Kit.Slot(150, 56)
                        .Holding(
                            m_RewardBtn = Kit.Button(width: 150).Named("CompletionReward").Does(TouchRewardBtn),
                            m_PossibleEffect = Kit.Icon(Icons.Sparkle, 28).At(64, 22).Node.Hidden(),
                            m_ReceivedEffect = Kit.Icon(Icons.Check, 28).Tinted(Theme.Accent).At(64, 22).Node.Hidden()
                        )
                )
                .Anchor(Edge.Bottom, y: ReasonRoom)
        );
}
