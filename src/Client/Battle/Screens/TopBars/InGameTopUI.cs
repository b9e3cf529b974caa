/*
 * Holds the common part of the battle's top bars. A mode's layout calls Strip, usually with a
 * StagePlate, and Strip creates the clock, the pause button and the skill banner that the other
 * methods write to, so the layout has to come before them. initTopUI then adds the damage meter,
 * and OnUpdate keeps the clock current from the battle's round time. Modes override setBossUI and
 * update_Hp to show health; here both do nothing.
 */
namespace Vantorel.Client.Battle.Screens.TopBars;

/// <summary>What the upper strip of the battle screen has in every mode: the clock, pause, chat and the damage meter.</summary>
public abstract class InGameTopUI : Behaviour
{
    public const string Folder = "UI/InGame/";

    protected const float Height = 54;
    protected const float Inset = 14;

    /// <summary>How far the strip reaches down from the top of the screen.</summary>
    public const float Reach = Inset + Height;

    /// <summary>
    /// The placeholder takes 1 for the current round and 0 for the others.
    /// </summary>
    const string roundSpriteFormat = "In_RoundBG_1_{0}";
    const int Rounds = 3;
    const int ReminderSecond = 30;
    const int HurrySecond = 10;

    /// <summary>Where dropped items fly to.</summary>
    public Node m_effectTrans;

    /// <summary>
    /// Shared with the derived bars, which may write their own time to it; one that does so in each
    /// update must leave out the base OnUpdate.
    /// </summary>
    protected RPGTextMesh m_playTimeText;
    protected Button m_pauseBtn;

    /// <summary>
    /// Empty until StagePlate fills it, so set_RoundStart can loop over it in a bar that has no
    /// plate.
    /// </summary>
    Sprite[] m_roundSprite = [];
    RPGTextMesh m_skillNameText;
    Node skillBanner;
    /// <summary>
    /// The second last written. It starts at -1, which no clamped time equals, so the first update
    /// sets the text.
    /// </summary>
    int m_nUIRoundPlayTime = -1;

    public DamageMeterUI Meter { get; private set; }

    protected static BattleManager Battle => BattleManager.instance;
    protected static SelectDungeonData Dungeon => GameData.SelectedDungeonData;

    /// <summary>
    /// Meter is null until this has run, so an override has to call the base method.
    /// </summary>
    public virtual void initTopUI() => Meter = Resources.Instantiate<DamageMeterUI>(DamageMeterUI.Path, Node);

    public virtual void setBossUI(ComponentController boss) { }

    public virtual void update_Hp(ComponentController unit) { }

    public void set_RoundStart(int round)
    {
        // Undoes the warning colour that the round before may have left on the clock.
        m_playTimeText.SetColor(Theme.Text);
        // Rounds count from one and markers from zero: round 2 lights the marker at index 1 and
        // dims the rest.
        foreach (var (index, marker) in m_roundSprite.Index())
            marker.SetSprite(TextData.getSpriteName(roundSpriteFormat, round == index + 1 ? 1 : 0));
    }

    public void showSkillName(bool on, string skillName)
    {
        skillBanner.SetActive(on);
        if (!on)
            return;
        m_skillNameText.Text = skillName;
        // Puts the banner back at its starting point and stops a slide still under way, so that a
        // skill shown right after another slides in from the start.
        Tween.Cancel(skillBanner.At(0, 20));
        Tween.MoveLocal(skillBanner, Axis.Y, -100, 0.3f).Ease(Easing.Spring).Unscaled();
    }

    protected override void OnUpdate() => updatePlayTime();

    /// <summary>The whole strip, with what the mode adds.</summary>
    protected Node Strip(params Piece[] own) =>
        Kit.Screen([
            m_effectTrans = Kit.Slot().At(-600, 320),
            .. own,
            Kit.Row(
                    gap: 10,
                    Kit.Glass((124, Height), m_playTimeText = Kit.Heading(width: 108).Sized(24)),
                    m_pauseBtn = Kit.IconButton("Pause", Icons.Pause, Height, Skin.Glass).Does(Battle.pauseGamePop)
                )
                .Anchor(Edge.TopRight, y: Inset),
            Kit.IconButton("Chat", Icons.Chat, Height, Skin.Glass)
                .Does(() => UIManager.instance.addUIMenu(UI_InfoType.UI_Chatting))
                .Anchor(Edge.TopRight, y: Inset + Height + 10),
            Kit.Slot()
                .At(0, -60)
                .InFront(5)
                .Holding(
                    skillBanner = Kit.Plate(
                            Skin.Ribbon,
                            (480, 68),
                            m_skillNameText = Kit.Title(width: 340).Outlined().At(0, 4)
                        )
                        .Node.Hidden()
                ),
        ]);

    /// <summary>The stage's name, with a marker for each round in the modes that have rounds.</summary>
    protected Node StagePlate(string name)
    {
        const float Width = 300;
        bool hasRounds = Dungeon.dungeonType.HasRounds;
        // Without rounds this makes an empty array, and the name gets 268 units of width instead
        // of 180.
        var markers = Kit.Each(
            out m_roundSprite,
            hasRounds ? Rounds : 0,
            i =>
                Kit.Icon(TextData.getSpriteName(roundSpriteFormat, 0), 26)
                    .Holding(Kit.Label((i + 1).ToString()).Sized(14).Colored(Theme.Ink))
        );
        return Kit.Glass(
                (Width, Height),
                Kit.Label(name, Width - (hasRounds ? 120 : 32), Align.Start).Anchor(Edge.Left),
                Kit.Row(gap: 2, markers).Anchor(Edge.Right, 12)
            )
            .Anchor(Edge.TopLeft, y: Inset);
    }

    /// <summary>
    /// Takes the stage's own name, else the name of the dungeon type, else the game's name. The key
    /// is checked first because a type may have no entry.
    /// </summary>
    protected Node StagePlate() =>
        StagePlate(
            TableDataManager.Instance.get_StageTableData(Dungeon.stageIndex)?.stageName
                ?? (
                    TextData.DungeonType.ContainsKey((int)Dungeon.dungeonType)
                        ? TextData.DungeonType[Dungeon.dungeonType]
                        : Texts.Gloval.GameName
                )
        );

    /// <summary>A step of a shown number towards the real one; the higher the rate, the sooner it is there.</summary>
    protected static float Approach(float shown, float real, float rate) =>
        MathF.Abs(real - shown) < 0.5f ? real : MathX.Lerp(shown, real, Time.Delta * rate);

    void updatePlayTime()
    {
        var clock = m_playTimeText.Node;
        int seconds = Math.Max(0, (int)Battle.roundPlayTime);
        // The text and the effects change once per whole second, not in each frame.
        if (seconds != m_nUIRoundPlayTime)
        {
            m_nUIRoundPlayTime = seconds;
            // The clock jumps to double size at 30 and at each second from 9 down to 0. At 10 it
            // only turns to the warning colour, which then stays until set_RoundStart.
            if (seconds is ReminderSecond or < HurrySecond)
                clock.LocalScale = DefineClass.gDoubleVector;
            else if (seconds == HurrySecond)
                m_playTimeText.SetColor(Theme.Bad);
            m_playTimeText.Text = TimeManager.get_BattleTimeText(seconds);
        }
        // Shrinks the clock back by a part of the remaining difference each frame, a sixth of it
        // at 60 frames per second.
        if (clock.LocalScale != Vector3.One)
            clock.LocalScale = MathX.Lerp(clock.LocalScale, Vector3.One, Time.Delta * 10);
    }
}
